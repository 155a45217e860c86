#!/usr/bin/env bash
# Builds BubbleGrove for people to install: self-contained folders for linux-x64, win-x64 and
# osx-arm64 in artifacts/publish/BubbleGrove-RID/, each with the licences of what it ships in
# licenses/; the Linux one also with its desktop entry and icons (painted by the game itself).
#   publish.sh                  all three
#   publish.sh RID...           only these
#   publish.sh --check [RID...] then start each Linux build from its folder as on a fresh machine
#                               (tools/packaging/start-check.sh); linux-x64 alone unless told
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
packages="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
check=0
if [[ "${1:-}" == --check ]]; then
  check=1
  shift
fi
rids=("$@")
if ((${#rids[@]} == 0)); then
  if ((check)); then rids=(linux-x64); else rids=(linux-x64 win-x64 osx-arm64); fi
fi

# Copies the licence files of every package in the build's dependency list; a package without a
# licence file gets the licence its package declares.
collect_licences() {
  local out="$1" deps="$1/BubbleGrove.deps.json" path name nuspec file
  grep -oE '"path": "[^"]+"' "$deps" | cut -d'"' -f4 > "$out/.packages"
  grep -oE '"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[^/]+/[^"]+"' "$deps" | tr -d '"' \
    | sed -E 's|^runtimepack\.(.*)/(.*)$|\1/\2|' | tr '[:upper:]' '[:lower:]' >> "$out/.packages"
  while read -r path; do
    name="${path%%/*}"
    mkdir -p "$out/licenses/$name"
    found=0
    for file in "$packages/$path"/LICENSE* "$packages/$path"/THIRD-PARTY-NOTICES*; do
      [[ -f "$file" ]] && cp "$file" "$out/licenses/$name/" && found=1
    done
    if ((found == 0)); then
      nuspec="$(ls "$packages/$path"/*.nuspec)"
      # A package may leave any of these out.
      { echo "${path/\// }"
        grep -oE '<license type="expression">[^<]+' "$nuspec" | sed 's/.*>/Licence (SPDX): /' || true
        grep -oE '<licenseUrl>[^<]+' "$nuspec" | sed 's/<licenseUrl>/Text: /' || true
        grep -oE '<projectUrl>[^<]+' "$nuspec" | sed 's/<projectUrl>/Project: /' || true; } > "$out/licenses/$name/LICENSE-DECLARED.txt"
    fi
  done < "$out/.packages"
  rm "$out/.packages"
}

for rid in "${rids[@]}"; do
  out="artifacts/publish/BubbleGrove-$rid"
  rm -rf "$out"
  echo "Publishing $rid to $out"
  dotnet publish src/Desktop/Desktop.csproj --configuration Release --runtime "$rid" --self-contained \
    -p:AppendRuntimeIdentifierToOutputPath=true -p:DebugType=none --output "$out" --nologo --verbosity quiet
  collect_licences "$out"
  if [[ "$rid" == linux-* ]]; then
    cp tools/packaging/bubblegrove.desktop tools/packaging/install-desktop-entry.sh "$out/"
    chmod +x "$out/install-desktop-entry.sh" "$out/BubbleGrove"
    dotnet "$out/BubbleGrove.dll" --write-icons "$out/icons/staging" > /dev/null
    for dir in "$out"/icons/staging/*; do
      install -D -m 644 "$dir/bubblegrove.png" "$out/icons/hicolor/$(basename "$dir")/apps/bubblegrove.png"
    done
    rm -rf "$out/icons/staging"
  fi
  echo "$rid: $(du -sh "$out" | cut -f1)"
  if ((check)) && [[ "$rid" == linux-* ]]; then
    bash tools/packaging/start-check.sh "$out"
  fi
done
# Publishing restored the game for other platforms; the everyday build is for this machine again.
dotnet restore BubbleGrove.slnx --verbosity quiet > /dev/null
