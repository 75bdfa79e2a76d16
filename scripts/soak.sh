#!/usr/bin/env bash
# The whole tour, twice and more, played headless by the bot on several seeds. Each run must end with
# exit code 0, no error or exception in its log, a record whose progress matches its summary lines, and the
# tour won twice over (40 levels won: four stages of five, twice).
#   scripts/soak.sh [LEVELS] [SEEDS…]      default: 60 levels on seeds 1 2 3
set -uo pipefail
cd "$(dirname "$0")/.."
levels=${1:-60}; shift || true
twice=40
seeds=("$@"); [ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3)
dotnet build -c Release src/BrawlTour -nologo -v q >/dev/null || exit 1
game=src/BrawlTour/bin/Release/net10.0/BrawlTour
failed=0
for seed in "${seeds[@]}"; do
    dir=$(mktemp -d)
    "$game" --headless --autoplay --levels "$levels" --seed "$seed" --data-dir "$dir" >"$dir/summary.txt" 2>"$dir/stderr.txt"
    code=$?
    verdict=ok
    if [ $code -ne 0 ]; then verdict="exit code $code: $(tail -3 "$dir/stderr.txt" "$dir/summary.txt" | tr '\n' ' ')"
    elif grep -qE ' ERROR |[A-Za-z]+Exception' "$dir/brawltour.log"; then verdict="error in the log: $(grep -m1 -E ' ERROR |Exception' "$dir/brawltour.log")"
    elif ! check=$(python3 scripts/record.py "$dir" --summary "$dir/summary.txt"); then verdict=$check
    elif ! python3 scripts/record.py "$dir" --at-least $twice >/dev/null; then verdict="the tour not won twice: $check"
    fi
    [ "$verdict" = ok ] && shown="ok, $check" || shown=$verdict
    echo "seed=$seed $(tail -1 "$dir/summary.txt") -> $shown"
    [ "$verdict" = ok ] && rm -rf "$dir" || { failed=1; echo "  kept $dir"; }
done
exit $failed
