#!/usr/bin/env bash
# Sets up what is missing and runs every test project of the solution: window tests in a virtual
# X server, sound through a null ALSA device. Ends with the totals of all test projects on one
# line, "N passed, N failed, N skipped"; the exit code is 0 exactly when nothing failed and
# something passed. Nothing is retried: a test host that crashed is a failure, every test it
# did not report is counted failed, and what it last wrote is printed.
set -uo pipefail
cd "$(dirname "$0")/../.."
bash tools/ci/setup.sh --tests || exit 1
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

results="$PWD/artifacts/test-results"
rm -rf "$results"
mkdir -p "$results"

# A virtual screen for the window tests and a null sound device.
source tools/ci/devices.sh
start_virtual_devices "$results" || exit 1
trap stop_virtual_devices EXIT

# The solution's test projects: those that reference the test SDK or say they are test projects.
test_projects() {
  local project
  grep -o 'Path="[^"]*\.csproj"' BubbleGrove.slnx | sed 's/^Path="//; s/"$//' | while read -r project; do
    if grep -qE 'Microsoft\.NET\.Test\.Sdk|<IsTestProject>true' "$project"; then
      echo "$project"
    fi
  done
}

# Lists a project's tests (NAME.list, one name a line), then runs them (NAME.trx, NAME.log, NAME.code).
run_project() {
  local project="$1" name
  name=$(basename "$project" .csproj)
  dotnet test "$project" --no-build --list-tests > "$results/$name.listing" 2>&1
  sed -n '/^The following Tests are available:/,$p' "$results/$name.listing" | sed -n 's/^    //p' > "$results/$name.list"
  dotnet test "$project" --no-build --logger "trx;LogFileName=$name.trx" --results-directory "$results" \
    --blame-hang-timeout 10m > "$results/$name.log" 2>&1
  echo $? > "$results/$name.code"
}

# The results of a TRX file as "OUTCOME<TAB>NAME" lines, names with XML's entities undone.
trx_results() {
  grep -o '<UnitTestResult [^>]*' "$1" 2>/dev/null | awk '
    function attribute(line, key,    start, rest) {
      start = index(line, " " key "=\"")
      if (start == 0) return ""
      rest = substr(line, start + length(key) + 3)
      return substr(rest, 1, index(rest, "\"") - 1)
    }
    function text(value) {
      gsub(/&quot;/, "\"", value); gsub(/&apos;/, "\047", value); gsub(/&lt;/, "<", value)
      gsub(/&gt;/, ">", value); gsub(/&#xD;/, "\r", value); gsub(/&#xA;/, "\n", value); gsub(/&amp;/, "\\&", value)
      return value
    }
    { print attribute($0, "outcome") "\t" text(attribute($0, "testName")) }'
}

# The text of an element of a TRX file (first match), entities undone.
trx_text() {
  sed -n "/<$2>/,/<\/$2>/p" "$1" | sed "s/^.*<$2>//; s/<\/$2>.*$//" \
    | sed 's/&quot;/"/g; s/&apos;/'"'"'/g; s/&lt;/</g; s/&gt;/>/g; s/&amp;/\&/g'
}

# Listed tests without a result. A theory listed as one test reports each of its cases as NAME(...).
unreported() {
  awk -F '\t' 'FILENAME == ARGV[1] { reported[$2] = 1; split($2, head, "("); cases[head[1]] = 1; next }
    !($0 in reported) && !($0 in cases) { print }' <(trx_results "$2") "$1"
}

total_passed=0 total_failed=0 total_skipped=0

# Adds one project's results to the totals; explains a host that crashed or a run that failed without a failing test.
count_project() {
  local project="$1" name code trx passed failed skipped lost aborted
  name=$(basename "$project" .csproj)
  code=$(cat "$results/$name.code" 2>/dev/null || echo 1)
  trx="$results/$name.trx"
  cat "$results/$name.log"
  passed=$(trx_results "$trx" | grep -c '^Passed	')
  skipped=$(trx_results "$trx" | grep -c '^NotExecuted	')
  failed=$(trx_results "$trx" | grep -vc -e '^Passed	' -e '^NotExecuted	')
  aborted=no
  if [[ ! -s $trx ]] || grep -q 'The active test run was aborted' "$trx"; then
    aborted=yes
  fi

  if [[ $aborted == yes ]]; then
    lost=$(unreported "$results/$name.list" "$trx" | wc -l)
    # The crash is a failure even when every test had reported before it.
    ((lost == 0)) && lost=1
    failed=$((failed + lost))
    echo "::: $name: the test host stopped before the run ended; $lost test(s) without a result are counted failed."
    unreported "$results/$name.list" "$trx" | head -20 | sed 's/^/:::   not reported: /'
    if [[ -s $trx ]]; then
      echo "::: Why, as the test run recorded it:"
      trx_text "$trx" Text | head -12 | cut -c1-300 | sed 's/^/:::   /'
      echo "::: The host's last output (stack frames left out):"
      trx_text "$trx" StdOut | grep -v '^   at ' | tail -25 | cut -c1-300 | sed 's/^/:::   /'
    fi
    sed -n '/test running when the crash occurred/,/may, or may not be/p' "$results/$name.log" | sed 's/^/:::   /'
  elif [[ $code -ne 0 && $failed -eq 0 ]]; then
    failed=1
    echo "::: $name: dotnet test exited with $code without a failing test; counted as one failure (see $results/$name.log)."
  fi

  if [[ $passed -eq 0 && $failed -eq 0 && $skipped -eq 0 ]]; then
    failed=1
    echo "::: $name: no test ran; counted as one failure."
  fi
  echo "::: $name: $passed passed, $failed failed, $skipped skipped"
  total_passed=$((total_passed + passed))
  total_failed=$((total_failed + failed))
  total_skipped=$((total_skipped + skipped))
}

dotnet build BubbleGrove.slnx --no-restore --verbosity quiet --nologo
build_status=$?
if [[ $build_status -eq 0 ]]; then
  mapfile -t projects < <(test_projects)
  runs=()
  for project in "${projects[@]}"; do
    run_project "$project" &
    runs+=($!)
  done
  wait "${runs[@]}"
  for project in "${projects[@]}"; do
    count_project "$project"
  done
else
  echo "The build failed; no test ran."
  total_failed=1
fi

stop_virtual_devices
echo "$total_passed passed, $total_failed failed, $total_skipped skipped"
if [[ $total_failed -ne 0 || $total_passed -eq 0 ]]; then
  exit 1
fi
