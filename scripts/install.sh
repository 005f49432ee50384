#!/usr/bin/env bash
# Publishes Hoopfire and installs it for the current user: the game under ~/.local/lib/hoopfire, a `hoopfire`
# command in ~/.local/bin, a launcher entry and the game's icon under $XDG_DATA_HOME. Needs the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/.."

usage() {
    echo "usage: scripts/install.sh             publish Hoopfire and install it for $(id -un)"
    echo "       scripts/install.sh --from DIR  install the build published in DIR instead (an earlier install's"
    echo "                                      ~/.local/lib/hoopfire, or dotnet publish output)"
    echo "       scripts/uninstall.sh           remove it again"
}

refuse() {
    echo "install.sh: $*" >&2
    exit 2
}

fail() {
    echo "install.sh: $*" >&2
    exit 1
}

from=""
case "${1:-}" in
    "") ;;
    -h|--help) usage; exit 0 ;;
    --from)
        [ $# -ge 2 ] && [ -n "$2" ] || refuse "--from needs the folder of a published build"
        from="$2"
        [ -f "$from/Hoopfire.dll" ] && [ -x "$from/Hoopfire" ] || refuse "'$from' holds no published Hoopfire (Hoopfire.dll and Hoopfire)"
        shift ;;
    *) refuse "unknown option '$1' (try --help)" ;;
esac
[ $# -le 1 ] || refuse "unexpected argument '$2' (try --help)"

[ -n "${HOME:-}" ] || refuse "HOME is not set; it names the home folder to install into"
[[ "$HOME" == /* ]] || refuse "HOME ('$HOME') is not an absolute path"
if [ -z "$from" ]; then
    command -v dotnet >/dev/null 2>&1 || fail "dotnet is not on PATH; install the .NET 10 SDK first"
    dotnet --list-sdks 2>/dev/null | grep -q '^10\.' || fail "the .NET 10 SDK is missing (dotnet --list-sdks shows none); install it first"
fi

# A relative or empty XDG_* folder is ignored, as the XDG rules ask and as the game does.
data_home="${XDG_DATA_HOME:-}"
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
cache_home="${XDG_CACHE_HOME:-}"
[[ "$cache_home" == /* ]] || cache_home="$HOME/.cache"
app_dir="$HOME/.local/lib/hoopfire"
bin_dir="$HOME/.local/bin"
launcher="$bin_dir/hoopfire"
desktop_file="$data_home/applications/hoopfire.desktop"
icon_root="$data_home/icons/hicolor"
# The folders this install makes, so that uninstall.sh takes away the empty ones and no others.
made_list=".made-folders"

# The install replaces the game's folder whole, so the player's data folder must lie elsewhere.
app_real="$(realpath -m -- "$app_dir")"
data_real="$(realpath -m -- "$data_home/hoopfire")"
case "$data_real/" in
    "$app_real"/*) refuse "the data folder $data_home/hoopfire lies in the game's folder $app_dir, which the install replaces" ;;
esac

# An Exec= argument of a desktop entry: double-quoted with \ " ` $ escaped, then written as a string value (so every
# backslash doubled, line breaks and tabs as \n \r \t) with % doubled, as the Desktop Entry rules ask. Other control
# characters and bytes that are not UTF-8 have no way there that every desktop reads alike.
desktop_argument() {
    local arg="$1" LC_ALL=C
    if [[ "$arg" == *[$'\x01'-$'\x08\x0b\x0c\x0e'-$'\x1f\x7f']* ]] || ! iconv -f UTF-8 -t UTF-8 <<<"$arg" >/dev/null 2>&1; then
        return 1
    fi
    arg="${arg//\\/\\\\}"
    arg="${arg//\"/\\\"}"
    arg="${arg//\`/\\\`}"
    arg="${arg//\$/\\\$}"
    arg="\"$arg\""
    arg="${arg//\\/\\\\}"
    arg="${arg//$'\n'/\\n}"
    arg="${arg//$'\r'/\\r}"
    arg="${arg//$'\t'/\\t}"
    printf '%s' "${arg//%/%%}"
}
exec_line="$(desktop_argument "$launcher")" \
    || refuse "the command's path $launcher has characters a launcher entry cannot hold (control characters or bytes that are not UTF-8)"

# A word for /bin/sh that stands for the text itself, whatever it holds: single quotes, each ' written as '\''.
sh_word() {
    printf "'%s'" "${1//\'/\'\\\'\'}"
}

# Puts a file in place by renaming a fresh file beside it over the name, so that a link planted at the name is
# replaced, never written through.
place() {
    local source="$1" target="$2" mode="$3" fresh
    fresh="$(mktemp "${target%/*}/.hoopfire.XXXXXX")" || fail "cannot write in ${target%/*}"
    if ! { cat -- "$source" >"$fresh" && chmod "$mode" "$fresh" && mv -fT -- "$fresh" "$target"; }; then
        rm -f -- "$fresh"
        fail "cannot put $target in place"
    fi
}

# Notes the folders of a path that do not exist yet, deepest first.
made=()
declare -A noted
note_missing() {
    local folder="$1"
    while [ -n "$folder" ] && [ ! -e "$folder" ] && [ ! -L "$folder" ] && [ -z "${noted[$folder]:-}" ]; do
        made+=("$folder")
        noted[$folder]=1
        folder="${folder%/*}"
    done
}

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
if [ -n "$from" ]; then
    cp -r -- "$from" "$stage/app" || fail "cannot copy the build in '$from'"
    rm -f -- "$stage/app/$made_list"
else
    echo "Publishing Hoopfire (Release, linux-x64, needs the .NET 10 runtime)..."
    # Framework-dependent, only the linux-x64 native library, only English resources.
    dotnet publish src/Hoopfire/Hoopfire.csproj -c Release -r linux-x64 --self-contained false \
        -p:SatelliteResourceLanguages=en -p:DebugType=none -o "$stage/app" --nologo -v quiet \
        || fail "dotnet publish failed"
fi
dotnet_path="$(readlink -f "$(command -v dotnet)")" || fail "dotnet is not on PATH; the game needs the .NET 10 runtime"
dotnet_root="${dotnet_path%/*}"

# A reinstall keeps the note of what the first install made, which exists by now.
if [ -d "$app_dir" ] && [ ! -L "$app_dir" ] && [ -f "$app_dir/$made_list" ]; then
    mapfile -d '' -t earlier <"$app_dir/$made_list"
    made+=("${earlier[@]}")
fi
note_missing "${app_dir%/*}"
note_missing "$bin_dir"
note_missing "${desktop_file%/*}"
for side in 48 128 256; do
    note_missing "$icon_root/${side}x${side}/apps"
done
# The icon is painted by the installed game, whose start makes its cache folder.
note_missing "$cache_home"
printf '%s\0' "${made[@]}" >"$stage/app/$made_list"

rm -rf -- "$app_dir"
mkdir -p -- "${app_dir%/*}" "$bin_dir" "${desktop_file%/*}"
cp -r -- "$stage/app" "$app_dir" || fail "cannot copy the game to $app_dir"

# The command remembers which .NET it was installed with, so it starts from a launcher that lacks the shell's PATH.
# Both paths are quoted for the shell, so nothing in a home folder's name is ever run.
cat >"$stage/launcher" <<SCRIPT
#!/bin/sh
if [ -z "\${DOTNET_ROOT:-}" ]; then
    DOTNET_ROOT=$(sh_word "$dotnet_root")
fi
export DOTNET_ROOT
exec $(sh_word "$app_dir/Hoopfire") "\$@"
SCRIPT
place "$stage/launcher" "$launcher" 755

# The icon is the one the game paints for its window, at the sizes desktops look for.
for side in 48 128 256; do
    mkdir -p -- "$icon_root/${side}x${side}/apps"
    "$launcher" icon "$stage/icon-$side.png" --size "$side" || fail "the icon could not be written"
    place "$stage/icon-$side.png" "$icon_root/${side}x${side}/apps/hoopfire.png" 644
done

cat >"$stage/desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Hoopfire
GenericName=Basketball game
Comment=Flick basketballs at a hoop: timed Classic rounds or three-ball Arcade
Exec=$exec_line
Icon=hoopfire
Terminal=false
Categories=Game;SportsGame;
Keywords=basketball;hoop;arcade;
StartupWMClass=Hoopfire
ENTRY
place "$stage/desktop" "$desktop_file" 644

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "${desktop_file%/*}" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icon_root" 2>/dev/null || true

echo "Installed Hoopfire:"
echo "  game      $app_dir"
echo "  command   $launcher"
echo "  launcher  $desktop_file"
echo "  icon      $icon_root/{48x48,128x128,256x256}/apps/hoopfire.png"
case ":$PATH:" in
    *":$bin_dir:"*) ;;
    *) echo "($bin_dir is not on your PATH; start the game from the launcher or as $launcher)" ;;
esac
