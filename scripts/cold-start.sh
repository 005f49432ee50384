#!/usr/bin/env bash
# Times cold window starts of one or more builds of the game: each run opens the Game scene for two frames on a
# virtual screen of its own (xvfb-run), with Mesa's shader cache off, an empty cache folder and an empty data
# folder, so nothing a previous run left behind helps. Builds take turns run by run, so a busy machine weighs on
# each alike. Only the game process is timed, not the virtual screen's start. Prints each build's median and every
# run, in milliseconds.
# usage: scripts/cold-start.sh [--runs N] LABEL=COMMAND...   e.g. now=src/Hoopfire/bin/Release/net10.0/Hoopfire
set -uo pipefail

runs=7
if [ "${1:-}" = "--runs" ]; then
    [[ "${2:-}" =~ ^[1-9][0-9]*$ ]] || { echo "cold-start.sh: --runs needs a whole number from 1" >&2; exit 2; }
    runs="$2"
    shift 2
fi
[ $# -gt 0 ] || { echo "usage: scripts/cold-start.sh [--runs N] LABEL=COMMAND..." >&2; exit 2; }
for build in "$@"; do
    [[ "$build" == ?*=?* ]] || { echo "cold-start.sh: '$build' is not LABEL=COMMAND" >&2; exit 2; }
done
command -v xvfb-run >/dev/null || { echo "cold-start.sh: needs xvfb-run" >&2; exit 2; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
declare -A took

# Milliseconds one cold start takes, timed inside its own virtual screen; a run that fails stops the measurement.
cold() {
    rm -rf "$work/data" "$work/cache"
    mkdir -p "$work/cache"
    env MESA_SHADER_CACHE_DISABLE=true XDG_CACHE_HOME="$work/cache" \
        xvfb-run -a -s "-screen 0 1280x1024x24" bash -c \
        'start=$(date +%s%N); "$@" >/dev/null 2>"'"$work/err"'" || exit 1; echo $((($(date +%s%N) - start) / 1000000))' \
        timed "$@" --scene Game --frames 2 --data-dir "$work/data" \
        || { echo "cold-start.sh: $* failed: $(head -1 "$work/err")" >&2; exit 1; }
}

median() { tr ' ' '\n' <<<"$1" | grep . | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for _ in $(seq "$runs"); do
    for build in "$@"; do
        label="${build%%=*}"
        read -ra command <<<"${build#*=}"
        ms="$(cold "${command[@]}")" || exit 1
        took[$label]+="$ms "
    done
done
for build in "$@"; do
    label="${build%%=*}"
    printf '%-20s cold window start %6s ms (%s)\n' "$label" "$(median "${took[$label]}")" "${took[$label]% }"
done
