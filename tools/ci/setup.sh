#!/usr/bin/env bash
# Installs the Debian packages BubbleGrove needs that are missing, then restores the NuGet packages.
#   setup.sh          what the game needs to open its window, play sound and show the platform's pages
#   setup.sh --tests  that, plus a virtual X server and xdotool for the window tests, and ImageMagick and
#                     iproute2 for the end-to-end tests (window pictures, a network of a game's own)
#   setup.sh --bench  that, plus GNU time for the benchmarks' memory figures
set -euo pipefail
cd "$(dirname "$0")/../.."

packages=(libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libgl1 libglx-mesa0 libgl1-mesa-dri chromium)
# The Simplified Chinese interface draws its characters with Noto Sans CJK, found through fontconfig.
packages+=(fontconfig fonts-noto-cjk)
case "${1:-}" in
  --tests) packages+=(xvfb xauth libxtst6 xdotool imagemagick iproute2) ;;
  --bench) packages+=(xvfb xauth time) ;;
esac
# The desktop services: the browser opener and the file chooser.
packages+=(xdg-utils zenity)

installed() {
  dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"
}

missing=()
for package in "${packages[@]}"; do
  installed "$package" || missing+=("$package")
done
# The ALSA library was renamed in newer Debian releases; either name will do.
if ! installed libasound2 && ! installed libasound2t64; then
  missing+=(ALSA)
fi

if ((${#missing[@]} > 0)); then
  if [[ $EUID -eq 0 ]]; then
    as_root=()
  elif command -v sudo >/dev/null; then
    as_root=(sudo)
  else
    echo "BubbleGrove needs these Debian packages, and installing them needs root: ${missing[*]}" >&2
    exit 1
  fi
  echo "Installing: ${missing[*]}"
  export DEBIAN_FRONTEND=noninteractive
  "${as_root[@]}" apt-get update -qq
  if [[ " ${missing[*]} " == *" ALSA "* ]]; then
    missing=("${missing[@]/ALSA/}")
    if apt-cache show libasound2t64 >/dev/null 2>&1; then missing+=(libasound2t64); else missing+=(libasound2); fi
  fi
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends ${missing[@]} >/dev/null
fi

if ! command -v dotnet >/dev/null; then
  echo "BubbleGrove builds with the .NET 10 SDK, and 'dotnet' is not on PATH." >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet restore BubbleGrove.slnx --verbosity quiet
