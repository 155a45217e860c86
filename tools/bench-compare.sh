#!/usr/bin/env bash
# Measures two builds of the game against each other in one run: start-up to the first presented
# frame and peak resident memory, the builds taking turns round by round (bench/Bench's compare
# mode), plus the size of each build's output.
#   bench-compare.sh OLD [NEW] [--quick]
# OLD and NEW are commits (NEW defaults to this working tree); each commit is built in Release from
# its own files in artifacts/bench-compare/COMMIT. Example, the lean-build change on its own:
#   bash tools/bench-compare.sh 4ef0c05^ 4ef0c05
set -euo pipefail
cd "$(dirname "$0")/.."
(($# >= 1)) || { echo "usage: bench-compare.sh OLD [NEW] [--quick]" >&2; exit 1; }
old="$1"
shift
new=
if (($# >= 1)) && [[ "$1" != --* ]]; then
  new="$1"
  shift
fi
bash tools/ci/setup.sh --bench
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The game of COMMIT built from a copy of its files: the path of its BubbleGrove.dll.
build_commit() {
  local commit folder
  commit="$(git rev-parse --short "$1^{commit}")"
  folder="artifacts/bench-compare/$commit"
  if [[ ! -d "$folder" ]]; then
    mkdir -p "$folder"
    git archive "$commit" | tar -x -C "$folder"
  fi
  echo "Building $commit in $folder" >&2
  dotnet build "$folder/src/Desktop/Desktop.csproj" --configuration Release --verbosity quiet --nologo \
    --consoleLoggerParameters:NoSummary >&2
  find "$PWD/$folder/src/Desktop/bin/Release" -name BubbleGrove.dll -path '*net10.0*' | head -1
}

old_game="$(build_commit "$old")"
old_name="$(git rev-parse --short "$old^{commit}")"
dotnet build BubbleGrove.slnx --configuration Release --verbosity quiet --nologo --consoleLoggerParameters:NoSummary
if [[ -n "$new" ]]; then
  new_game="$(build_commit "$new")"
  new_name="$(git rev-parse --short "$new^{commit}")"
else
  new_game="$PWD/src/Desktop/bin/Release/net10.0/BubbleGrove.dll"
  new_name="working tree ($(git rev-parse --short HEAD))"
fi

source tools/ci/devices.sh
start_virtual_devices "$PWD/artifacts/bench-compare/devices"
trap stop_virtual_devices EXIT
dotnet bench/Bench/bin/Release/net10.0/BubbleGrove.Bench.dll compare \
  --before "$old_game" --before-name "$old_name" --after "$new_game" --after-name "$new_name" "$@"
# A publish leaves its per-platform build in a subfolder named after the runtime: not part of this output.
output_size() {
  find "$(dirname "$1")" -mindepth 1 -maxdepth 1 ! -name 'linux-*' ! -name 'win-*' ! -name 'osx-*' -exec du -shc {} + | tail -1 | cut -f1
}
echo "Build output: $old_name $(output_size "$old_game"), $new_name $(output_size "$new_game")"
