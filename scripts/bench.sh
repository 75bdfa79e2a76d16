#!/usr/bin/env bash
# The game's frame figures beside the baseline's (bench/BrawlTour.Baseline: bare raylib drawing a fight-sized
# scene the cheapest honest way), measured in the same run on one virtual screen:
# an autoplayed fight on each stage (a record placed at the start of that stage), then a run in which the
# bot opens the skins shop and stays in it, windowed at 1280x720. Prints one line per run: the baseline's
# median, the game's figures, the ratio of the game's median frame time to the baseline's and that of its
# 99th percentile to the same median, and the milliseconds from the game's start to its first frame.
# Each fight's run starts in the menus (the bot looks into the skins shop first); with the bot, --bench counts
# only the frames of the fight (or of the shop it stays in), so the menus on the way are left out.
#   scripts/bench.sh [SECONDS]      seconds of each game run (default 40)
set -uo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-40}
# The build a player gets from scripts/publish.sh: native code, compiled ahead of time. The baseline is the
# bare-raylib program in bench/BrawlTour.Baseline, built beside it.
out=$(pwd)/src/BrawlTour/bin/bench
dotnet publish src/BrawlTour -c Release -r linux-x64 -p:DebugType=none -o "$out" -nologo -v q >/dev/null || exit 1
dotnet build bench/BrawlTour.Baseline -c Release -o "$out/baseline" -nologo -v q >/dev/null || exit 1
game=$out/BrawlTour
if [ -z "${DISPLAY:-}" ]; then
    # Xvfb picks a free display itself and says which, so two benches never share a screen.
    exec {fd}< <(Xvfb -displayfd 1 -screen 0 1280x720x24 2>/dev/null)
    xvfb=$!
    trap 'kill $xvfb 2>/dev/null' EXIT
    read -r -u "$fd" number || { echo "bench: Xvfb did not start" >&2; exit 1; }
    export DISPLAY=:$number
fi
figure() { sed -nE "s/.*$1=([0-9.]+).*/\1/p" | head -1; }
ratio() { python3 -c "print(f'{$1 / $2:.2f}')" 2>/dev/null || echo '?'; }

# The machine's load drifts, so each game run is compared with a baseline run made just before it.
baseline() { dotnet "$out/baseline/BrawlTour.Baseline.dll" 900 | figure median; }
printf '%-10s %8s %8s %8s %8s %10s %8s %7s %8s %8s\n' run baseline median p99 max alloc/frame peak_mb ratio p99/base first_ms
# One run: NAME STAGE [GAME OPTION...]; the record is placed at the first level of STAGE, the lesson done.
run() {
    local name=$1 stage=$2; shift 2
    local dir; dir=$(mktemp -d)
    "$game" --headless --quit-after 1 --data-dir "$dir" >/dev/null
    python3 - "$dir" "$stage" <<'PY'
import json, sys
path, stage = f"{sys.argv[1]}/prefs.json", int(sys.argv[2])
store = json.load(open(path))
r = json.loads(store["_playerSave"])
r.update(currentLevel=5 * stage, fakeCurrentLevel=0, currentStageType=stage, isTutorialDone=True)
for s in r["stages"][:stage]:
    s["stageEnemies"] = [5] * len(s["stageEnemies"])
store["_playerSave"] = json.dumps(r, separators=(",", ":"))
json.dump(store, open(path, "w"), indent=2)
PY
    local base_median; base_median=$(baseline) && [ -n "$base_median" ] || { echo "bench: the baseline did not run" >&2; exit 1; }
    local out; out=$("$game" --autoplay --bench --seed 5 --quit-after "$seconds" --data-dir "$dir" "$@" 2>&1)
    local median p99; median=$(echo "$out" | figure median); p99=$(echo "$out" | figure p99)
    printf '%-10s %8s %8s %8s %8s %10s %8s %7s %8s %8s\n' "$name" "$base_median" "$median" "$p99" \
        "$(echo "$out" | figure max)" "$(echo "$out" | figure mean)" "$(echo "$out" | figure peak_working_set_mb)" \
        "$(ratio "$median" "$base_median")" "$(ratio "$p99" "$base_median")" "$(echo "$out" | figure first_frame_ms)"
    rm -rf "$dir"
}
for stage in 0 1 2 3; do run "stage-$stage" "$stage"; done
run shop-skins 0 --stay-in-shop skins
