#!/usr/bin/env bash
# Builds the release tarball (or takes the one given), installs it with scripts/install.sh --release in a throwaway
# home and runs it where no .NET can be found: PATH without dotnet, no DOTNET_ROOT, and every folder a runtime lives
# in hidden under an empty one in a mount namespace of its own. There the installed command must start headless and
# in a window without a word on the terminal, replay the corpus to its results and stop cleanly on SIGTERM; with a
# part of it taken away it must say why it cannot start on the terminal, in the log and on the desktop; and uninstall must leave the home
# as it found it, kept scores or not. CI runs it as root; elsewhere it needs unprivileged user namespaces, and
# where neither will do it says so and hides .NET from PATH and DOTNET_ROOT alone. It never touches the real home.
set -uo pipefail
cd "$(dirname "$0")/.."
repo="$PWD"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
problems=0
check() {
    if ! eval "$1"; then
        echo "check-release: $2" >&2
        problems=$((problems + 1))
    fi
}

tarball="${1:-}"
if [ -z "$tarball" ]; then
    tarball="$work/hoopfire-linux-x64.tar.gz"
    bash scripts/package.sh --output "$tarball" >/dev/null || { echo "check-release: scripts/package.sh failed" >&2; exit 1; }
fi
home="$work/home"
mkdir -p "$home"
before="$(cd "$home" && find . | sort)"
env HOME="$home" XDG_DATA_HOME= XDG_CACHE_HOME= bash scripts/install.sh --release "$tarball" >/dev/null \
    || { echo "check-release: scripts/install.sh --release failed" >&2; exit 1; }
command="$home/.local/bin/hoopfire"
app="$home/.local/lib/hoopfire"
data="$home/.local/share/hoopfire"
check '[ -x "$command" ] && grep -qx "Icon=hoopfire" "$home/.local/share/applications/hoopfire.desktop"' "no command or launcher entry"
for side in 48 128 256; do
    check '[ "$(head -c 8 "$home/.local/share/icons/hicolor/${side}x${side}/apps/hoopfire.png" | od -An -tx1 | tr -d " \n")" = 89504e470d0a1a0a ]' "no ${side}px icon"
done
check '! grep -q DOTNET_ROOT "$command"' "the release's command still looks for a .NET"

# Every folder a .NET may be found in, hidden under an empty one; the checks inside run with a PATH that has none.
empty="$work/empty"
mkdir -p "$empty"
hide=()
for folder in /usr/share/dotnet /usr/lib/dotnet /usr/local/share/dotnet /opt/dotnet /etc/dotnet "$HOME/.dotnet"; do
    [ -d "$folder" ] && hide+=("$folder")
done
if command -v dotnet >/dev/null 2>&1; then
    hide+=("$(dirname "$(readlink -f "$(command -v dotnet)")")")
fi
cat >"$work/inside.sh" <<'INSIDE'
set -u
empty="$1"
shift
for folder in "$@"; do
    mount --bind "$empty" "$folder" || exit 90
done
exec env -i HOME="$HOME_FOR_GAME" PATH=/usr/bin:/bin REPO="$REPO" SCRATCH="$SCRATCH" HIDDEN="$#" bash "$CHECKS"
INSIDE
cat >"$work/checks.sh" <<'CHECKS'
failed=0
say() { echo "check-release: $*" >&2; failed=$((failed + 1)); }
command="$HOME/.local/bin/hoopfire"
data="$HOME/.local/share/hoopfire"
[ "$HIDDEN" -gt 0 ] && { command -v dotnet || ls /usr/share/dotnet/*; } >/dev/null 2>&1 && say "a .NET could still be found where the runtime was hidden"
out="$("$command" --headless --scene Game --frames 30 2>"$SCRATCH/err")" || say "the game does not start headless: $(cat "$SCRATCH/err")"
case "$out" in "result mode=classic "*) ;; *) say "no result line from the headless start: $out" ;; esac
[ -s "$SCRATCH/err" ] && say "the headless start wrote to stderr: $(cat "$SCRATCH/err")"
if command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "$command" --scene Menu --frames 30 --screenshot "$SCRATCH/shot.png" >"$SCRATCH/out" 2>"$SCRATCH/err" \
        || say "the game does not start in a window: $(cat "$SCRATCH/err")"
    [ -s "$SCRATCH/out" ] || [ -s "$SCRATCH/err" ] && say "the window run wrote to the terminal: $(cat "$SCRATCH/out" "$SCRATCH/err")"
    [ "$(head -c 4 "$SCRATCH/shot.png" 2>/dev/null | od -An -tx1 | tr -d ' \n')" = 89504e47 ] || say "the window run saved no screenshot"
fi
bash "$REPO/scripts/replay-corpus.sh" "$command" >"$SCRATCH/replays" || say "the release does not replay the corpus to its results: $(grep DIFFERS "$SCRATCH/replays")"
# A data folder of its own, so the first scene's line in its log is this run's.
"$command" --headless --scene Menu --frames 1000000000 --data-dir "$SCRATCH/signalled" >"$SCRATCH/out" 2>"$SCRATCH/err" &
game=$!
for _ in $(seq 200); do grep -q "Active scene" "$SCRATCH/signalled/hoopfire.log" 2>/dev/null && break; sleep 0.05; done
kill -TERM "$game"
wait "$game" || say "SIGTERM to the installed command did not end the game cleanly (exit $?)"
tail -1 "$SCRATCH/signalled/hoopfire.log" | grep -q "Clean exit after" || say "no clean exit in the log after SIGTERM"
exit "$failed"
CHECKS
if [ "$(id -u)" -eq 0 ]; then
    namespace=(unshare -m)
else
    namespace=(unshare -rm)
fi
mkdir -p "$work/scratch"
run_checks() { env HOME_FOR_GAME="$home" CHECKS="$work/checks.sh" REPO="$repo" SCRATCH="$work/scratch" "$@"; }
run_checks "${namespace[@]}" bash "$work/inside.sh" "$empty" "${hide[@]}" 2>"$work/namespace-err"
status=$?
# A container without the right to make mount namespaces still gets the checks, with .NET kept off PATH and
# DOTNET_ROOT only, and says so; the program must then need none of the runtime's libraries either.
if [ "$status" -eq 90 ] || grep -q "^unshare: " "$work/namespace-err"; then
    echo "check-release: the runtime's folders could not be hidden ($(head -1 "$work/namespace-err")); checking with PATH and DOTNET_ROOT alone" >&2
    check '! ldd "$app/Hoopfire" | grep -qE "libcoreclr|libhostfxr|libclrjit"' "the release's program links the .NET runtime's libraries"
    run_checks bash "$work/inside.sh" "$empty"
    status=$?
else
    cat "$work/namespace-err" >&2
fi
problems=$((problems + status))

# A part taken from the installed game: the command says why it cannot start, on stderr, in the log and on the
# desktop, here a notify-send that notes what it was given.
mkdir -p "$work/bin"
printf '#!/bin/sh\nprintf "%%s\\n" "$@" >"%s"\n' "$work/notified" >"$work/bin/notify-send"
chmod +x "$work/bin/notify-send"
mv "$app/libraylib.so" "$work/libraylib.so"
env -i HOME="$home" PATH="$work/bin:/usr/bin:/bin" "$command" --headless --frames 1 >/dev/null 2>"$work/err"
code=$?
mv "$work/libraylib.so" "$app/libraylib.so"
check '[ "$code" -eq 127 ]' "a command whose runtime is gone ended with $code, not 127"
check 'grep -q "^hoopfire: Hoopfire could not start: the game is missing from $app" "$work/err"' "no line on stderr says why it could not start: $(cat "$work/err")"
check 'grep -qx "Hoopfire could not start" "$work/notified" 2>/dev/null' "the desktop was not told"
check 'tail -1 "$data/hoopfire.log" | grep -q " ERROR Hoopfire could not start: "' "the log does not say why it could not start"

# First as a player who keeps the scores, then as one who takes them too: the folders the install made go in the end.
env HOME="$home" XDG_DATA_HOME= XDG_CACHE_HOME= bash scripts/uninstall.sh >/dev/null || { echo "check-release: scripts/uninstall.sh failed" >&2; exit 1; }
check '[ -f "$data/hoopfire.log" ]' "uninstall without --purge took the data folder"
env HOME="$home" XDG_DATA_HOME= XDG_CACHE_HOME= bash scripts/uninstall.sh --purge >/dev/null || { echo "check-release: scripts/uninstall.sh --purge failed" >&2; exit 1; }
after="$(cd "$home" && find . | sort)"
check '[ "$after" = "$before" ]' "uninstall left: $(comm -13 <(echo "$before") <(echo "$after") | tr '\n' ' ')"
[ "$problems" -eq 0 ] && echo "check-release: $(du -h "$tarball" | cut -f1) tarball installs, runs with no .NET to be found, replays the corpus, stops on SIGTERM, says why it cannot start, and uninstalls"
exit "$problems"
