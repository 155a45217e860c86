#!/usr/bin/env bash
# Drives every parser and message handler of the game with generated and mutated inputs
# (a million each by default) and reports exceptions, hangs and peak memory per target; the table
# also goes to artifacts/fuzz/report.md. Options go to the fuzzer: --count N, --seed S, --target NAME.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tools/Fuzz/Fuzz.csproj --configuration Release --verbosity quiet --nologo --consoleLoggerParameters:NoSummary
exec dotnet tools/Fuzz/bin/Release/net10.0/BubbleGrove.Fuzz.dll "$@"
