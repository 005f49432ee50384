#!/usr/bin/env bash
# Replays every recording in tests/replays headless and checks that each ends on the result line (and so the state
# hash) written beside it, NAME.result. The game is the built Release assembly unless a command is given, such as
# the installed ~/.local/bin/hoopfire. Settings in the environment (DOTNET_EnableAVX2=0, ...) reach the game.
set -uo pipefail
cd "$(dirname "$0")/.."

if [ $# -gt 0 ]; then
    game=("$@")
else
    game=(dotnet src/Hoopfire/bin/Release/net10.0/Hoopfire.dll)
    [ -f "${game[1]}" ] || { echo "replay-corpus: ${game[1]} is missing; build it with: dotnet build -c Release" >&2; exit 2; }
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
shopt -s nullglob
failed=0
count=0
for recording in tests/replays/*.txt; do
    name="$(basename "$recording" .txt)"
    expected="$(cat "tests/replays/$name.result" 2>/dev/null)" || { echo "replay-corpus: $name has no $name.result" >&2; failed=$((failed + 1)); continue; }
    got="$("${game[@]}" --headless --input "$recording" --data-dir "$work/$name" 2>"$work/$name.err")"
    code=$?
    count=$((count + 1))
    if [ "$code" -eq 0 ] && [ "$got" = "$expected" ]; then
        printf '%-28s same   %s\n' "$name" "$got"
    else
        printf '%-28s DIFFERS (exit %s) %s\n' "$name" "$code" "${got:-$(grep -m1 '^hoopfire:' "$work/$name.err")}"
        failed=$((failed + 1))
    fi
done
echo "replay-corpus: $((count - failed)) of $count recordings replayed to their result${DOTNET_EnableAVX2:+ with DOTNET_EnableAVX2=$DOTNET_EnableAVX2}${DOTNET_EnableHWIntrinsic:+ with DOTNET_EnableHWIntrinsic=$DOTNET_EnableHWIntrinsic}"
[ "$count" -gt 0 ] || { echo "replay-corpus: tests/replays holds no recordings" >&2; exit 1; }
[ "$failed" -eq 0 ]
