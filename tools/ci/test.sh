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

# A virtual screen for the window tests and a null sound device.
source tools/ci/devices.sh
start_virtual_devices "$results"
trap stop_virtual_devices EXIT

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

run_tests() {
  rm -f "$results"/*.trx
  dotnet test BubbleGrove.slnx --no-build --logger trx --results-directory "$results" --blame-hang-timeout 10m
}

dotnet build BubbleGrove.slnx --no-restore --verbosity quiet --nologo
build_status=$?
test_status=1
if [[ $build_status -eq 0 ]]; then
  run_tests
  test_status=$?
  # The software OpenGL stack under Xvfb has crashed a test host now and then without any test
  # failing; such a run is repeated once (a real failure is never retried).
  if [[ $test_status -ne 0 && $(sum failed error timeout aborted) -eq 0 ]]; then
    echo "A test host stopped without a failing test; running the tests once more."
    run_tests
    test_status=$?
  fi
fi

stop_virtual_devices
passed=$(sum passed)
failed=$(sum failed error timeout aborted)
skipped=$(sum notExecuted)

echo "$passed passed, $failed failed, $skipped skipped"
if [[ $build_status -ne 0 || $test_status -ne 0 || $failed -ne 0 || $passed -eq 0 ]]; then
  exit 1
fi
