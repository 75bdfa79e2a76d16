#!/usr/bin/env bash
# Adds Brawl Tour to the desktop's application menu, pointing at this folder.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/brawltour.png" "$icons/brawltour.png"
sed "s|^Exec=.*|Exec=\"$here/BrawlTour\"|" "$here/brawltour.desktop" > "$apps/brawltour.desktop"
echo "installed $apps/brawltour.desktop"
