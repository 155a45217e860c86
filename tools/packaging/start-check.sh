#!/usr/bin/env bash
# Starts a published Linux build from its folder as on a fresh machine (an empty home, nothing of
# the caller's environment but PATH and the display), waits for its home screen, photographs it,
# quits it with Escape as a player would, and fails unless it ended by itself with code 0.
#   start-check.sh FOLDER [SCREENSHOT]
# Needs xdotool and ImageMagick (tools/ci/setup.sh --tests); without DISPLAY it starts its own Xvfb.
set -euo pipefail
folder="$(cd "$1" && pwd)"
shot="${2:-$folder.home.png}"
scratch="$(mktemp -d)"
trap 'kill "${game:-}" "${xvfb:-}" 2>/dev/null || true; rm -rf "$scratch"' EXIT
if [[ -z "${DISPLAY:-}" ]]; then
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3> "$scratch/display" 2> /dev/null &
  xvfb=$!
  for _ in $(seq 50); do [[ -s "$scratch/display" ]] && break; sleep 0.1; done
  export DISPLAY=":$(cat "$scratch/display")"
fi
mkdir "$scratch/home"
(cd "$folder" && exec env -i PATH="$PATH" DISPLAY="$DISPLAY" HOME="$scratch/home" ./BubbleGrove --size 540x960) \
  > "$scratch/output" 2>&1 &
game=$!

for _ in $(seq 600); do
  grep -q 'First frame of scene "HomeScene" presented.' "$scratch/output" && break
  kill -0 "$game" 2> /dev/null || { echo "The build ended before its home screen:"; cat "$scratch/output"; exit 1; }
  sleep 0.1
done
grep -q 'First frame of scene "HomeScene" presented.' "$scratch/output" || { echo "No home screen within a minute:"; cat "$scratch/output"; exit 1; }
# The platform's lobby page comes up over the home screen a moment later.
sleep 4
window="$(xdotool search --pid "$game" --name '^BubbleGrove$' | head -1)"
import -window "$window" "$shot"
xdotool windowfocus --sync "$window"
sleep 0.3
xdotool key Escape
for _ in $(seq 150); do kill -0 "$game" 2> /dev/null || break; sleep 0.1; done
if kill -0 "$game" 2> /dev/null; then
  echo "The build did not quit on Escape:"; cat "$scratch/output"; exit 1
fi
set +e; wait "$game"; code=$?; set -e
game=
((code == 0)) || { echo "The build quit with code $code:"; cat "$scratch/output"; exit 1; }
echo "Started from $folder with an empty home: home screen in $shot, quit on Escape with code 0."
echo "Its data folder held: $(cd "$scratch/home" && find . -mindepth 3 -maxdepth 4 -path './.local/share/*' | sort | tr '\n' ' ')"
