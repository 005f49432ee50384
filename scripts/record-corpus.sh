#!/usr/bin/env bash
# Remakes the replay corpus in tests/replays: records each session below with the built game and writes its result
# line beside it. Run it after raising the simulation version (SimulationVersion.Number) on purpose; it refuses to
# change a result under the same simulation version, since recordings people already have would no longer replay.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build src/Hoopfire -c Release --nologo -v quiet >/dev/null
game=(dotnet src/Hoopfire/bin/Release/net10.0/Hoopfire.dll)
version="$("${game[@]}" --version | sed -n 's/^simulation //p')"
corpus=tests/replays
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
summer=(--now 2026-06-01T12:00:00)

# name | options of the recorded session (each gets a fresh data folder and --record)
sessions=(
    "classic-seed1|--autoplay --scene Game --mode classic --seed 1 --ads complete ${summer[*]}"
    "classic-seed2|--autoplay --scene Game --mode classic --seed 2 --ads complete ${summer[*]}"
    "classic-seed3|--autoplay --scene Game --mode classic --seed 3 --ads complete ${summer[*]}"
    "classic-ads-fail|--autoplay --scene Game --mode classic --seed 4 --ads fail ${summer[*]}"
    "classic-halloween|--autoplay --scene Game --mode classic --seed 5 --ads complete --now 2026-10-31T20:00:00"
    "arcade-seed1|--autoplay --scene Game --mode arcade --seed 1 --ads complete ${summer[*]}"
    "arcade-seed2|--autoplay --scene Game --mode arcade --seed 2 --ads complete ${summer[*]}"
    "arcade-seed7|--autoplay --scene Game --mode arcade --seed 7 --ads complete ${summer[*]}"
    "arcade-christmas|--autoplay --scene Game --mode arcade --seed 8 --ads complete --now 2026-12-24T18:00:00"
    "arcade-small-view|--autoplay --scene Game --mode arcade --seed 9 --ads complete --size 360x640 ${summer[*]}"
    "lab-newcomer-classic|@lab newcomer classic 3"
    "lab-wide-arcade|@lab wide arcade 4"
    "menu-arcade|--frames 2400 --ads complete ${summer[*]} --input docs/scripts/menu-arcade.txt"
    "minihoop-from-menu|--frames 1600 --ads complete ${summer[*]} --input docs/scripts/minihoop-from-menu.txt"
)

# A lab session: the throw lab plays its grid's flicks in one match and writes them down as a plain script, which
# the game then plays and records like any other session.
lab_options() {
    local grid=$1 mode=$2 seed=$3 flicks="$work/flicks-$1-$2.txt"
    "${game[@]}" throwlab --grid "$grid" --mode "$mode" --seed "$seed" --record "$flicks" >/dev/null
    local frames
    frames="$(sed -n 's/^# session ended after \([0-9]*\) fixed frames.*/\1/p' "$flicks")"
    echo "--scene Game --mode $mode --seed $seed --ads complete ${summer[*]} --input $flicks --frames $frames"
}

mkdir -p "$work/new"
for entry in "${sessions[@]}"; do
    name="${entry%%|*}"
    options="${entry#*|}"
    if [[ "$options" == @lab* ]]; then
        read -r _ grid mode seed <<<"$options"
        options="$(lab_options "$grid" "$mode" "$seed")"
    fi
    # shellcheck disable=SC2086 # the options are words on purpose
    "${game[@]}" --headless $options --data-dir "$work/data-$name" --record "$work/new/$name.txt" 2>/dev/null >/dev/null
    "${game[@]}" --headless --input "$work/new/$name.txt" --data-dir "$work/replay-$name" 2>/dev/null >"$work/new/$name.result"
    echo "$name: $(cat "$work/new/$name.result")"
done

# Under the same simulation version every result must stay as it was.
changed=()
for result in "$work"/new/*.result; do
    name="$(basename "$result" .result)"
    old="$corpus/$name.txt"
    if [ -f "$old" ] && grep -qx "# simulation $version" "$old" && ! cmp -s "$result" "$corpus/$name.result"; then
        changed+=("$name")
    fi
done
if [ ${#changed[@]} -gt 0 ]; then
    echo "record-corpus: ${changed[*]} now end differently under the same simulation version $version;" >&2
    echo "record-corpus: raise SimulationVersion.Number in src/Hoopfire/platform/SimulationVersion.cs and run this again" >&2
    exit 1
fi

mkdir -p "$corpus"
rm -f "$corpus"/*.txt "$corpus"/*.result
cp "$work"/new/* "$corpus/"
echo "record-corpus: $(ls "$corpus"/*.txt | wc -l) recordings of simulation $version in $corpus"
