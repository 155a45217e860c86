#!/usr/bin/env bash
# Sets up what is missing, builds the game and opens its window. Options go to the game
# (--scene NAME, --frames N, --screenshot FILE, --data-dir DIR, --seed N, --size WxH, --fullscreen).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ci/setup.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Desktop/Desktop.csproj --configuration Release --no-restore --verbosity quiet --nologo --consoleLoggerParameters:NoSummary
exec dotnet src/Desktop/bin/Release/net10.0/BubbleGrove.dll "$@"
