#!/usr/bin/env bash
# Adds BubbleGrove, from the folder this script sits in, to the desktop's application menu of the
# current user: its icons into the user's icon theme and its entry, pointing at this folder.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
for icon in "$here"/icons/hicolor/*/apps/bubblegrove.png; do
  size="$(basename "$(dirname "$(dirname "$icon")")")"
  install -D -m 644 "$icon" "$data/icons/hicolor/$size/apps/bubblegrove.png"
done
mkdir -p "$data/applications"
sed "s|^Exec=.*|Exec=\"$here/BubbleGrove\"|" "$here/bubblegrove.desktop" > "$data/applications/bubblegrove.desktop"
echo "BubbleGrove is in the application menu ($data/applications/bubblegrove.desktop)."
