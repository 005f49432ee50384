#!/usr/bin/env bash
# Times whole starts of one or more builds of the game, interleaved so a busy machine weighs on each alike: a
# headless start of one frame, and a window start of one frame that saves a screenshot (on the current display;
# run it under xvfb-run where there is none). Prints each build's median and every run, in milliseconds.
# usage: scripts/start-time.sh [--runs N] LABEL=COMMAND...   e.g. plain=src/Hoopfire/bin/Release/net10.0/Hoopfire
set -uo pipefail

runs=7
if [ "${1:-}" = "--runs" ]; then
    [[ "${2:-}" =~ ^[1-9][0-9]*$ ]] || { echo "start-time.sh: --runs needs a whole number from 1" >&2; exit 2; }
    runs="$2"
    shift 2
fi
[ $# -gt 0 ] || { echo "usage: scripts/start-time.sh [--runs N] LABEL=COMMAND..." >&2; exit 2; }
for build in "$@"; do
    [[ "$build" == ?*=?* ]] || { echo "start-time.sh: '$build' is not LABEL=COMMAND" >&2; exit 2; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
declare -A headless window

# Milliseconds one run of the game takes, in a data folder of its own; a run that fails stops the measurement.
timed() {
    local data="$work/data" start end
    rm -rf "$data"
    start=$(date +%s%N)
    "$@" --data-dir "$data" >/dev/null 2>"$work/err" || { echo "start-time.sh: $* failed: $(head -1 "$work/err")" >&2; exit 1; }
    end=$(date +%s%N)
    echo $(((end - start) / 1000000))
}

median() { tr ' ' '\n' <<<"$1" | grep . | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for _ in $(seq "$runs"); do
    for build in "$@"; do
        label="${build%%=*}"
        read -ra command <<<"${build#*=}"
        took="$(timed "${command[@]}" --headless --frames 1)" || exit 1
        headless[$label]+="$took "
        took="$(timed "${command[@]}" --scene Menu --frames 1 --screenshot "$work/shot.png")" || exit 1
        window[$label]+="$took "
    done
done
for build in "$@"; do
    label="${build%%=*}"
    printf '%-20s headless %6s ms (%s)  window %6s ms (%s)\n' "$label" "$(median "${headless[$label]}")" "${headless[$label]% }" \
        "$(median "${window[$label]}")" "${window[$label]% }"
done
