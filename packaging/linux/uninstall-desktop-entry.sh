#!/usr/bin/env bash
# Takes out what install-desktop-entry.sh put in: the menu entry and the icons. The game's folder and its
# save are left as they are.
set -euo pipefail
data=${XDG_DATA_HOME:-$HOME/.local/share}
[[ $data == /* ]] || data=$HOME/.local/share
rm -f "$data/applications/brawltour.desktop"
for size in 48 64 128 256; do
    rm -f "$data/icons/hicolor/${size}x${size}/apps/brawltour.png"
    # The folders the install made, where nothing else lives in them now.
    rmdir --ignore-fail-on-non-empty "$data/icons/hicolor/${size}x${size}/apps" "$data/icons/hicolor/${size}x${size}" 2>/dev/null || true
done
rmdir --ignore-fail-on-non-empty "$data/icons/hicolor" "$data/icons" "$data/applications" 2>/dev/null || true
echo "removed Brawl Tour's menu entry and icons from $data"
