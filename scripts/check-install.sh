#!/usr/bin/env bash
# Installs Hoopfire into a throwaway home, checks the launcher entry, the icon and the installed command, removes it
# again and checks that nothing of it is left. CI runs it; it never touches the real home.
set -uo pipefail
cd "$(dirname "$0")/.."

home="$(mktemp -d)"
trap 'rm -rf "$home"' EXIT
export HOME="$home" XDG_DATA_HOME="$home/.local/share"
problems=0
check() {
    if ! eval "$1"; then
        echo "check-install: $2" >&2
        problems=$((problems + 1))
    fi
}

bash scripts/install.sh >/dev/null || { echo "check-install: scripts/install.sh failed" >&2; exit 1; }
entry="$XDG_DATA_HOME/applications/hoopfire.desktop"
check '[ -f "$entry" ]' "no launcher entry at $entry"
check 'grep -qx "Icon=hoopfire" "$entry"' "the launcher entry names no hoopfire icon"
for side in 48 128 256; do
    check '[ "$(head -c 8 "$XDG_DATA_HOME/icons/hicolor/${side}x${side}/apps/hoopfire.png" | od -An -tx1 | tr -d " \n")" = 89504e470d0a1a0a ]' "no ${side}px icon"
done
command=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")
check '[ -x "$command" ]' "the launcher's command '$command' cannot be run"
check 'env -i HOME="$HOME" PATH=/usr/bin:/bin "$command" --headless --scene Game --frames 30 2>/dev/null | grep -q "^result mode=classic"' "the installed game does not start from its launcher command"
check 'env -i HOME="$HOME" PATH=/usr/bin:/bin LANG=de_DE.UTF-8 "$command" --help | grep -q "^Usage:"' "the installed game's help is not in English under LANG=de_DE.UTF-8"
check 'env -i HOME="$HOME" PATH=/usr/bin:/bin bash scripts/replay-corpus.sh "$command"' "the installed game does not replay the corpus to its results"
check '! ls "$HOME/.local/lib/hoopfire" | grep -qE "^(de|fr|ja|runtimes)$"' "the install carries other languages or other systems' native files"
# A .NET gone from where the command was installed with: it says so and ends, instead of failing silently. The
# desktop's notice goes to a notify-send that notes what it was given.
mkdir -p "$home/fake-bin"
printf '#!/bin/sh\nprintf "%%s\\n" "$@" >"%s"\n' "$home/notified" >"$home/fake-bin/notify-send"
chmod +x "$home/fake-bin/notify-send"
env -i HOME="$HOME" PATH="$home/fake-bin:/usr/bin:/bin" DOTNET_ROOT="$home/no-dotnet" "$command" --version >/dev/null 2>"$home/err"
code=$?
check '[ "$code" -eq 127 ] && grep -q "^hoopfire: Hoopfire could not start: the .NET 10 runtime is not in $home/no-dotnet" "$home/err"' "a missing .NET gave exit $code and: $(cat "$home/err")"
check 'grep -qx "Hoopfire could not start" "$home/notified" 2>/dev/null' "the desktop was not told that .NET is missing"
rm -rf "$home/fake-bin" "$home/notified" "$home/err"

bash scripts/uninstall.sh --purge >/dev/null || { echo "check-install: scripts/uninstall.sh failed" >&2; exit 1; }
# The whole home: uninstall also takes the folders the install made, ~/.cache among them.
left=$(find "$HOME" -path "$HOME/.local/share/NuGet" -prune -o \( -iname '*hoopfire*' -print \))
check '[ -z "$left" ]' "left behind after removal: $left"
[ "$problems" -eq 0 ] && echo "check-install: install, launcher entry, icon, installed command, its replays of the corpus, its word when .NET is gone and removal are fine"
exit "$problems"
