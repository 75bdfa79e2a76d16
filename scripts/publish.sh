#!/usr/bin/env bash
# Self-contained builds of the game for Linux x64 and Windows x64, with their assets, in dist/<rid>/.
# The Linux folder also gets a desktop entry and its icon; install-desktop-entry.sh inside it puts both
# where the desktop finds them (~/.local/share).
#   scripts/publish.sh [RID…]      default: linux-x64 win-x64
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
for rid in "${rids[@]}"; do
    out=dist/$rid
    rm -rf "$out"
    dotnet publish src/BrawlTour -c Release -r "$rid" --self-contained -p:DebugType=none -o "$out" -nologo -v q
    if [[ $rid == linux-* ]]; then
        cp packaging/linux/brawltour.desktop "$out/"
        cp assets/icon/brawltour.png "$out/brawltour.png"
        cp packaging/linux/install-desktop-entry.sh "$out/"
    fi
    echo "published $out ($(du -sh "$out" | cut -f1))"
done
