#!/usr/bin/env bash
# Sets up what is missing, builds in Release and runs every benchmark under a virtual X server;
# prints one table and writes it, with the machine it ran on, to docs/benchmarks.md.
# Options go to the driver (--quick: a short run for trying it out, which leaves the report alone;
# --report FILE: write the report there instead).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ci/setup.sh --bench
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

source tools/ci/devices.sh
start_virtual_devices "$PWD/artifacts/bench-devices"
trap stop_virtual_devices EXIT

dotnet build BubbleGrove.slnx --configuration Release --no-restore --verbosity quiet --nologo --consoleLoggerParameters:NoSummary
# The simulation rows time the code as the game ships it: compiled ahead of time (see src/Desktop).
rm -rf artifacts/bench-published
dotnet publish bench/Bench --configuration Release --runtime linux-x64 --self-contained false -p:PublishReadyToRun=true \
  --output artifacts/bench-published --verbosity quiet --nologo --consoleLoggerParameters:NoSummary
dotnet bench/Bench/bin/Release/net10.0/BubbleGrove.Bench.dll --report docs/benchmarks.md "$@"
