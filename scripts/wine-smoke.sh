#!/usr/bin/env bash
# The Windows release under Wine: the archive's BrawlTour.exe is a windowed program (GUI subsystem) with its
# icon and name, answers --version and --help (one kind of line ending), plays a level headless, and opens
# its window for a few seconds, on a virtual screen when there is no display. Needs Wine (Debian: apt-get
# install wine64) and, for the window, Xvfb; CI does not run it.
#   scripts/wine-smoke.sh [ARCHIVE]      default: the newest dist/BrawlTour-*-win-x64.zip (scripts/publish.sh win-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
command -v wine >/dev/null || { echo "wine-smoke: Wine is not installed (Debian: apt-get install wine64)" >&2; exit 2; }
archive=${1:-$(ls -t dist/BrawlTour-*-win-x64.zip 2>/dev/null | head -1)}
[ -f "$archive" ] || { echo "wine-smoke: no archive; make one with scripts/publish.sh win-x64" >&2; exit 2; }
work=$(mktemp -d)
trap 'wineserver -k 2>/dev/null || true; [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
export WINEPREFIX=$work/prefix WINEDEBUG=-all
python3 -c 'import sys, zipfile; zipfile.ZipFile(sys.argv[1]).extractall(sys.argv[2])' "$archive" "$work"
exe=$(echo "$work"/BrawlTour-*/BrawlTour.exe)
data=$(winepath -w "$work/data" 2>/dev/null)
fail() { echo "wine-smoke: $*" >&2; exit 1; }

if command -v objdump >/dev/null; then
    subsystem=$(objdump -p "$exe" | grep '^Subsystem' | tr -s ' \t' ' ')
    [[ $subsystem == *"Windows GUI"* ]] || fail "BrawlTour.exe is not a windowed program: $subsystem"
    echo "$subsystem"
fi
if command -v wrestool >/dev/null; then
    wrestool -l "$exe" | grep 'type=group_icon' >/dev/null || fail "BrawlTour.exe carries no icon"
    echo "icon: $(wrestool -l "$exe" | grep -c 'type=icon ') sizes"
fi
LC_ALL=C grep -caP 'B\x00r\x00a\x00w\x00l\x00 \x00T\x00o\x00u\x00r' "$exe" >/dev/null || fail "BrawlTour.exe carries no file description 'Brawl Tour'"

echo "version: $(wine "$exe" --version | tr -d '\r')"
wine "$exe" --help | python3 -c '
import sys
text = sys.stdin.buffer.read()
lines, crlf = text.count(b"\n"), text.count(b"\r\n")
if crlf not in (0, lines): sys.exit(f"--help mixes line endings: {crlf} of {lines} lines end in CRLF")
print("help:", lines, "lines, all ending in", "CRLF" if crlf else "LF")'

wine "$exe" --headless --autoplay --levels 1 --seed 1 --data-dir "$data\\headless" | tr -d '\r' | tail -1
[ -f "$work/data/headless/prefs.json" ] || fail "the headless run saved no record"

if [ -z "${DISPLAY:-}" ]; then
    command -v Xvfb >/dev/null || fail "no display and no Xvfb for the window"
    Xvfb :79 -screen 0 1280x720x24 >/dev/null 2>&1 & xvfb=$!
    export DISPLAY=:79; sleep 1
fi
wine "$exe" --quit-after 5 --data-dir "$data\\windowed" || fail "the windowed run ended with exit $?"
grep -m1 ' INFO window ' "$work/data/windowed/brawltour.log" || fail "the window did not open: $(tail -3 "$work/data/windowed/brawltour.log")"
grep -m1 'first frame' "$work/data/windowed/brawltour.log"
echo "wine-smoke: the Windows release starts headless and windowed"
