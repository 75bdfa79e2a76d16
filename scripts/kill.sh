#!/usr/bin/env bash
# Kills the game at random moments, saves included, over a mid-game record, headless and windowed:
# after every kill prefs.json must still read as a valid record, and the progress must never go back
# past what was saved before.
#   scripts/kill.sh [KILLS]      default 200 (one in ten windowed, under Xvfb when there is no display)
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-200}
dotnet build -c Release src/BrawlTour -nologo -v q >/dev/null || exit 1
game=$(pwd)/src/BrawlTour/bin/Release/net10.0/BrawlTour
dir=$(mktemp -d)
"$game" --headless --autoplay --levels 7 --seed 11 --data-dir "$dir" >/dev/null || { echo "could not make the mid-game record"; exit 1; }
if [ -z "${DISPLAY:-}" ]; then
    Xvfb :77 -screen 0 1280x720x24 >/dev/null 2>&1 & xvfb=$!
    trap 'kill $xvfb 2>/dev/null' EXIT
    display=:77
else display=$DISPLAY; fi
floor=$(python3 scripts/record.py "$dir" | sed -E 's/.*level=([0-9]+).*/\1/')
bad=0; windowed=0
for i in $(seq 1 "$kills"); do
    if (( i % 10 == 0 )); then
        windowed=$((windowed + 1))
        DISPLAY=$display "$game" --autoplay --seed "$i" --data-dir "$dir" >/dev/null 2>&1 &
        wait_s=$(python3 -c "import random; print(round(random.uniform(1.0, 6.0), 2))")
    else
        "$game" --headless --autoplay --seed "$i" --data-dir "$dir" >/dev/null 2>&1 &
        wait_s=$(python3 -c "import random; print(round(random.uniform(0.05, 2.5), 2))")
    fi
    pid=$!
    sleep "$wait_s"
    kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
    if out=$(python3 scripts/record.py "$dir" --at-least "$floor"); then
        floor=$(echo "$out" | sed -E 's/.*level=([0-9]+).*/\1/')
    else
        bad=$((bad + 1)); echo "kill $i after ${wait_s}s: $out"
        cp -r "$dir" "$dir.bad-$i"
    fi
done
echo "kills=$kills windowed=$windowed bad=$bad final_level=$floor damaged_copies=$(ls "$dir" | grep -c damaged)"
[ $bad -eq 0 ]
