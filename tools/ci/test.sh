#!/usr/bin/env bash
# Sets up what is missing and runs every test of the solution: window tests in a virtual X
# server, sound through a null ALSA device. Ends with the totals of all test projects.
set -uo pipefail
cd "$(dirname "$0")/../.."
bash tools/ci/setup.sh --tests || exit 1
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

results="$PWD/artifacts/test-results"
rm -rf "$results"
mkdir -p "$results"

# Sound: a null device lets the whole audio path run on machines without a sound card.
printf 'pcm.!default { type null }\n' > "$results/asound.conf"
export ALSA_CONFIG_PATH="$results/asound.conf"

# A virtual screen for the window tests, on the first free display number.
display=90
while [[ -e /tmp/.X$display-lock || -e /tmp/.X11-unix/X$display ]]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp > "$results/xvfb.log" 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null' EXIT
for _ in $(seq 100); do
  [[ -e /tmp/.X11-unix/X$display ]] && break
  sleep 0.1
done
export DISPLAY=":$display"

dotnet build BubbleGrove.slnx --no-restore --verbosity quiet --nologo
build_status=$?
test_status=1
if [[ $build_status -eq 0 ]]; then
  dotnet test BubbleGrove.slnx --no-build --logger trx --results-directory "$results" --blame-hang-timeout 10m
  test_status=$?
fi

kill "$xvfb_pid" 2>/dev/null
wait "$xvfb_pid" 2>/dev/null

# Totals over every project's TRX file.
sum() {
  local total=0 value name
  for name in "$@"; do
    while read -r value; do
      total=$((total + value))
    done < <(grep -ho "<Counters [^>]*" "$results"/*.trx 2>/dev/null | grep -o " $name=\"[0-9]*\"" | tr -dc '0-9\n')
  done
  echo "$total"
}
passed=$(sum passed)
failed=$(sum failed error timeout aborted)
skipped=$(sum notExecuted)

echo "$passed passed, $failed failed, $skipped skipped"
if [[ $build_status -ne 0 || $test_status -ne 0 || $failed -ne 0 || $passed -eq 0 ]]; then
  exit 1
fi
