#!/usr/bin/env bash
# Installs and removes Hoopfire in throwaway homes set up to trip the scripts: home folders whose names hold shell
# code, quotes, spaces or line breaks, a missing HOME, a cache folder that is the data folder, links planted at the
# names the install writes. The first install publishes the game; the others install that build (--from). CI runs
# it; it never touches the real home.
set -uo pipefail
cd "$(dirname "$0")/.."
repo="$PWD"

root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT
mkdir "$root/cwd"
problems=0
problem() {
    echo "check-install-hostile: $*" >&2
    problems=$((problems + 1))
}

# Runs a command with the given home and XDG folders from an empty folder, so that a path taken as relative to the
# working folder shows up there.
as() {
    local home="$1" data="$2" cache="$3"
    shift 3
    (cd "$root/cwd" && env HOME="$home" XDG_DATA_HOME="$data" XDG_CACHE_HOME="$cache" "$@")
}
install_in() { as "$1" "$1/.local/share" "$1/.cache" bash "$repo/scripts/install.sh" --from "$build" >/dev/null 2>"$root/err"; }
uninstall_in() { as "$1" "$1/.local/share" "$1/.cache" bash "$repo/scripts/uninstall.sh" "${@:2}" >/dev/null 2>"$root/err"; }

# The first argument of a desktop entry's Exec= line read as the Desktop Entry rules ask: the string value's
# escapes first, then the double quotes and the backslash escapes inside them, then %%.
exec_command() {
    local value text="" arg="" c i
    value="$(sed -n 's/^Exec=//p' "$1")"
    for ((i = 0; i < ${#value}; i++)); do
        c="${value:i:1}"
        if [ "$c" = '\' ]; then
            i=$((i + 1))
            case "${value:i:1}" in
                s) text+=' ' ;;
                n) text+=$'\n' ;;
                t) text+=$'\t' ;;
                r) text+=$'\r' ;;
                '\') text+='\' ;;
                *) return 1 ;;
            esac
        else
            text+="$c"
        fi
    done
    [ "${text:0:1}" = '"' ] || return 1
    for ((i = 1; i < ${#text}; i++)); do
        c="${text:i:1}"
        case "$c" in
            '"') printf '%s' "${arg//"%%"/%}"; return 0 ;;
            '\')
                i=$((i + 1))
                c="${text:i:1}"
                [[ "$c" == [\"\`\$\\] ]] || return 1 ;;
        esac
        arg+="$c"
    done
    return 1
}

# The installed command starts the game: --version names the build first.
starts_game() {
    [ -f "$1" ] && [ ! -L "$1" ] && as "$2" "$2/.local/share" "$2/.cache" "$1" --version 2>/dev/null | head -n 1 | grep -Eq '^[0-9]+\.[0-9]+\.[0-9]+'
}

# A home whose name the launcher and the desktop entry must carry as it is: the install works, the command and the
# entry's Exec= start the game, nothing written into the name runs, and a purge leaves the home as empty as it was.
odd_home() {
    local name="$1" home="$root/homes/$1" entry command
    mkdir -p "$home"
    if install_in "$home"; then
        starts_game "$home/.local/bin/hoopfire" "$home" || problem "[$name] the installed command does not start the game"
        entry="$home/.local/share/applications/hoopfire.desktop"
        command="$(exec_command "$entry")" || problem "[$name] the entry's Exec= line does not read: $(grep '^Exec=' "$entry")"
        [ "$command" = "$home/.local/bin/hoopfire" ] || problem "[$name] the entry's Exec= names '$command'"
    else
        problem "[$name] install failed: $(cat "$root/err")"
    fi
    uninstall_in "$home" --purge || problem "[$name] uninstall failed: $(cat "$root/err")"
    [ -z "$(ls -A "$home")" ] || problem "[$name] left in the home after a purge: $(cd "$home" && find . -mindepth 1 | head -n 5)"
    [ ! -e "$root/PWNED" ] || problem "[$name] a command in the home's name was run"
    rm -f "$root/PWNED"
}

# A HOME the scripts cannot use is refused in one line with exit code 2, before anything is written; the homes
# that exist lie in $root/refused.
refused() {
    local what="$1" script="$2" code lines args=()
    shift 2
    [ "$script" = uninstall.sh ] || args=(--from "$build")
    (cd "$root/cwd" && env XDG_DATA_HOME="$root/refused/xdg/share" XDG_CACHE_HOME="$root/refused/xdg/cache" env "$@" bash "$repo/scripts/$script" "${args[@]}") >"$root/out" 2>"$root/err"
    code=$?
    lines=$(wc -l <"$root/err")
    [ "$code" -eq 2 ] && [ "$lines" -eq 1 ] && [ ! -s "$root/out" ] \
        || problem "[$script, $what] exit $code with $lines lines of complaint, expected one and exit 2: $(head -c 300 "$root/err")"
    [ -z "$(ls -A "$root/cwd")" ] || problem "[$script, $what] wrote in the working folder: $(ls -A "$root/cwd")"
    [ -z "$(find "$root/refused" -mindepth 2)" ] || problem "[$script, $what] wrote in the home: $(find "$root/refused" -mindepth 2 | head -n 3)"
    rm -rf "${root:?}/cwd" && mkdir "$root/cwd"
    find "$root/refused" -mindepth 2 -delete
}

# XDG_CACHE_HOME is the data folder's parent, so the cache folder is the data folder: a plain uninstall takes the
# game's startup note from it and keeps the player's prefs.json; --purge takes the data folder.
cache_is_data_folder() {
    local home="$root/cache-is-data" data
    data="$home/.local/share"
    mkdir -p "$home"
    as "$home" "$data" "$data" bash "$repo/scripts/install.sh" --from "$build" >/dev/null 2>"$root/err" \
        || { problem "[cache is data] install failed: $(cat "$root/err")"; return; }
    [ -f "$data/hoopfire/startup.jitprofile" ] || problem "[cache is data] the game kept no startup note in $data/hoopfire"
    printf '{"Coin":{"int":7}}' >"$data/hoopfire/prefs.json"
    as "$home" "$data" "$data" bash "$repo/scripts/uninstall.sh" >/dev/null 2>"$root/err" || problem "[cache is data] uninstall failed: $(cat "$root/err")"
    [ "$(cat "$data/hoopfire/prefs.json" 2>/dev/null)" = '{"Coin":{"int":7}}' ] || problem "[cache is data] a plain uninstall lost prefs.json"
    [ ! -e "$data/hoopfire/startup.jitprofile" ] || problem "[cache is data] the startup note stayed"
    [ ! -e "$home/.local/bin/hoopfire" ] || problem "[cache is data] the command stayed"
    as "$home" "$data" "$data" bash "$repo/scripts/uninstall.sh" --purge >/dev/null 2>"$root/err" || problem "[cache is data] uninstall --purge failed: $(cat "$root/err")"
    [ ! -e "$data/hoopfire" ] || problem "[cache is data] the data folder stayed after a purge"
}

# Links someone planted at the names the install writes point at files of theirs: the install puts its own files
# there and leaves theirs alone; uninstall does not reach through a link at the cache folder either.
planted_links() {
    local home="$root/links" victim="$root/victim" path
    local planted=("$home/.local/bin/hoopfire" "$home/.local/share/applications/hoopfire.desktop"
        "$home/.local/share/icons/hicolor/256x256/apps/hoopfire.png")
    mkdir -p "$victim"
    printf 'not the game\n' >"$victim/file"
    printf 'not the game\n' >"$victim/startup.jitprofile"
    for path in "${planted[@]}"; do
        mkdir -p "${path%/*}"
        ln -s "$victim/file" "$path"
    done
    install_in "$home" || { problem "[links] install failed: $(cat "$root/err")"; return; }
    [ "$(cat "$victim/file")" = "not the game" ] || problem "[links] the install wrote through a planted link"
    for path in "${planted[@]}"; do
        [ -f "$path" ] && [ ! -L "$path" ] || problem "[links] $path is not the install's own file"
    done
    starts_game "$home/.local/bin/hoopfire" "$home" || problem "[links] the installed command does not start the game"
    rm -rf "$home/.cache/hoopfire"
    ln -s "$victim" "$home/.cache/hoopfire"
    uninstall_in "$home" --purge || problem "[links] uninstall failed: $(cat "$root/err")"
    [ -f "$victim/startup.jitprofile" ] && [ -f "$victim/file" ] || problem "[links] uninstall deleted through the link at the cache folder"
    [ -L "$home/.cache/hoopfire" ] || problem "[links] uninstall removed the link it was not given"
}

# A relative or empty XDG folder is ignored: everything goes under the home, nothing in the working folder.
ignored_xdg() {
    local what="$1" value="$2" home="$root/xdg-$1"
    mkdir -p "$home"
    as "$home" "$value" "$value" bash "$repo/scripts/install.sh" --from "$build" >/dev/null 2>"$root/err" \
        || { problem "[$what XDG] install failed: $(cat "$root/err")"; return; }
    [ -f "$home/.local/share/applications/hoopfire.desktop" ] || problem "[$what XDG] the entry is not under the home"
    as "$home" "$value" "$value" bash "$repo/scripts/uninstall.sh" --purge >/dev/null 2>"$root/err" || problem "[$what XDG] uninstall failed: $(cat "$root/err")"
    [ -z "$(ls -A "$home")" ] || problem "[$what XDG] left in the home after a purge: $(cd "$home" && find . -mindepth 1 | head -n 5)"
    [ -z "$(ls -A "$root/cwd")" ] || problem "[$what XDG] wrote in the working folder: $(ls -A "$root/cwd")"
}

started=$SECONDS
base="$root/base"
mkdir "$base"
as "$base" "$base/.local/share" "$base/.cache" bash "$repo/scripts/install.sh" >/dev/null 2>"$root/err" \
    || { echo "check-install-hostile: the publishing install failed: $(cat "$root/err")" >&2; exit 1; }
build="$base/.local/lib/hoopfire"

for name in "a\$(touch $root/PWNED)b" "a\`touch $root/PWNED\`b" 'a"b' 'my home' "it's" $'line\nbreak' \
    'back\slash 100% $HOME'; do
    odd_home "$name"
done
mkdir -p "$root/refused/bad"$'\xff' "$root/refused/bad"$'\x01' "$root/refused/home"
refused "HOME unset" install.sh -u HOME
refused "HOME unset" uninstall.sh -u HOME
refused "HOME relative" install.sh HOME=home
refused "HOME relative" uninstall.sh HOME=home
refused "HOME not UTF-8" install.sh HOME="$root/refused/bad"$'\xff'
refused "HOME with a control character" install.sh HOME="$root/refused/bad"$'\x01'
refused "data folder in the game's folder" install.sh HOME="$root/refused/home" XDG_DATA_HOME="$root/refused/home/.local/lib"
cache_is_data_folder
planted_links
ignored_xdg relative xdg
ignored_xdg empty ""

[ "$problems" -eq 0 ] && echo "check-install-hostile: odd home names, refused homes, a cache folder that is the data folder, planted links and ignored XDG folders are fine ($((SECONDS - started)) s)"
exit "$problems"
