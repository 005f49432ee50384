#!/usr/bin/env bash
# Installs Hoopfire for the current user: the game under ~/.local/lib/hoopfire, a `hoopfire` command in
# ~/.local/bin, a launcher entry and the game's icon under $XDG_DATA_HOME. From the source tree it publishes the game
# first, which needs the .NET 10 SDK; a release tarball (scripts/package.sh) carries its own runtime and needs no
# .NET at all. The same script sits in the tarball, where it installs the release it came in.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"

usage() {
    echo "usage: scripts/install.sh                   publish Hoopfire and install it for $(id -un) (needs the .NET 10 SDK)"
    echo "       scripts/install.sh --release TARBALL  install a release built by scripts/package.sh (needs no .NET)"
    echo "       scripts/install.sh --from DIR        install the build published in DIR instead (an earlier install's"
    echo "                                            ~/.local/lib/hoopfire, or dotnet publish output)"
    echo "       ./install.sh                         in an unpacked release: install that release"
    echo "       scripts/uninstall.sh                 remove it again"
}

refuse() {
    echo "install.sh: $*" >&2
    exit 2
}

fail() {
    echo "install.sh: $*" >&2
    exit 1
}

# A build of the game holds its program and the window's native library: published for .NET (with Hoopfire.dll) or
# compiled ahead of time (the release). A release is a folder holding RELEASE, such a build in game/, its icons and
# its launcher entry.
is_build() { [ -f "$1/Hoopfire" ] && [ -x "$1/Hoopfire" ] && [ -f "$1/libraylib.so" ]; }
is_release() { [ -f "$1/RELEASE" ] && is_build "$1/game" && [ -f "$1/hoopfire.desktop" ]; }

from=""
tarball=""
release=""
case "${1:-}" in
    "") is_release "$here" && release="$here" ;;
    -h|--help) usage; exit 0 ;;
    --from)
        [ $# -ge 2 ] && [ -n "$2" ] || refuse "--from needs the folder of a published build"
        from="$2"
        is_build "$from" || refuse "'$from' holds no published Hoopfire (Hoopfire and libraylib.so)"
        shift ;;
    --release)
        [ $# -ge 2 ] && [ -n "$2" ] || refuse "--release needs the release tarball (scripts/package.sh builds one)"
        tarball="$2"
        [ -f "$tarball" ] || refuse "'$tarball' is no file"
        shift ;;
    *) refuse "unknown option '$1' (try --help)" ;;
esac
[ $# -le 1 ] || refuse "unexpected argument '$2' (try --help)"
[ -n "$release" ] || [ -n "$from" ] || [ -n "$tarball" ] || [ -d "$here/../src/Hoopfire" ] \
    || refuse "this is neither the source tree nor an unpacked release; give --release TARBALL or --from DIR"

[ -n "${HOME:-}" ] || refuse "HOME is not set; it names the home folder to install into"
[[ "$HOME" == /* ]] || refuse "HOME ('$HOME') is not an absolute path"
if [ -z "$from$tarball$release" ]; then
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
if [ -n "$tarball" ]; then
    mkdir -- "$stage/unpacked"
    tar -xzf "$tarball" -C "$stage/unpacked" --no-same-owner 2>/dev/null || refuse "'$tarball' is no readable tarball"
    release="$(find "$stage/unpacked" -mindepth 1 -maxdepth 1 -print)"
    is_release "$release" || refuse "'$tarball' holds no Hoopfire release (RELEASE, game/, hoopfire.desktop)"
fi
if [ -n "$release" ]; then
    from="$release/game"
fi
if [ -n "$from" ]; then
    cp -r -- "$from" "$stage/app" || fail "cannot copy the build in '$from'"
    rm -f -- "$stage/app/$made_list"
else
    echo "Publishing Hoopfire (Release, linux-x64, needs the .NET 10 runtime)..."
    # Framework-dependent, only the linux-x64 native library, only English resources.
    (cd "$here/.." && dotnet publish src/Hoopfire/Hoopfire.csproj -c Release -r linux-x64 --self-contained false \
        -p:SatelliteResourceLanguages=en -p:DebugType=none -o "$stage/app" --nologo -v quiet) \
        || fail "dotnet publish failed"
fi
# A build for .NET that does not carry the runtime remembers the .NET it was installed with.
dotnet_root=""
if [ -f "$stage/app/Hoopfire.dll" ] && [ ! -f "$stage/app/libcoreclr.so" ]; then
    dotnet_path="$(readlink -f "$(command -v dotnet)")" || fail "dotnet is not on PATH; this build needs the .NET 10 runtime (a release tarball does not)"
    dotnet_root="${dotnet_path%/*}"
fi

# A reinstall keeps the note of what the first install made, which exists by now.
if [ -d "$app_dir" ] && [ ! -L "$app_dir" ] && [ -f "$app_dir/$made_list" ]; then
    mapfile -d '' -t earlier <"$app_dir/$made_list"
    made+=("${earlier[@]}")
fi
# So does the note an uninstall left in the data folder it kept, of the folders the install before had made.
kept_note="$data_home/hoopfire/.install-folders"
if [ -f "$kept_note" ] && [ ! -L "$kept_note" ]; then
    mapfile -d '' -t kept <"$kept_note"
    made+=("${kept[@]}")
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
[ -f "$kept_note" ] && [ ! -L "$kept_note" ] && rm -f -- "$kept_note"
mkdir -p -- "${app_dir%/*}" "$bin_dir" "${desktop_file%/*}"
cp -r -- "$stage/app" "$app_dir" || fail "cannot copy the game to $app_dir"

# The command checks that what the game needs is there, so a start that cannot happen says why, on the terminal, in
# the game's log and on the desktop (a launcher has no terminal), instead of ending silently; then it becomes the
# game, which so gets the signals a logout or Ctrl+C sends. A build that is not self-contained remembers which .NET
# it was installed with, so it starts from a launcher that lacks the shell's PATH. Every path is quoted for the
# shell, so nothing in a home folder's name is ever run.
{
    echo '#!/bin/sh'
    echo "app=$(sh_word "$app_dir")"
    if [ -n "$dotnet_root" ]; then
        echo 'if [ -z "${DOTNET_ROOT:-}" ]; then'
        echo "    DOTNET_ROOT=$(sh_word "$dotnet_root")"
        echo 'fi'
        echo 'export DOTNET_ROOT'
    fi
    cat "$here/launcher-checks.sh"
    if [ -n "$dotnet_root" ]; then
        echo 'set -- "$DOTNET_ROOT"/shared/Microsoft.NETCore.App/10.* "$@"'
        echo '[ -d "$1" ] || not_started "the .NET 10 runtime is not in $DOTNET_ROOT; install .NET 10 there, or install the release, which needs none"'
        echo 'shift'
    fi
    echo "exec $(sh_word "$app_dir/Hoopfire") \"\$@\""
} >"$stage/launcher"
place "$stage/launcher" "$launcher" 755

# The icon is the one the game paints for its window, at the sizes desktops look for; a release brings it painted.
for side in 48 128 256; do
    mkdir -p -- "$icon_root/${side}x${side}/apps"
    if [ -n "$release" ]; then
        cp -- "$release/icons/hicolor/${side}x${side}/apps/hoopfire.png" "$stage/icon-$side.png" || fail "the release lacks its ${side}px icon"
    else
        "$launcher" icon "$stage/icon-$side.png" --size "$side" || fail "the icon could not be written"
    fi
    place "$stage/icon-$side.png" "$icon_root/${side}x${side}/apps/hoopfire.png" 644
done

entry_template="$here/hoopfire.desktop"
[ -n "$release" ] && entry_template="$release/hoopfire.desktop"
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec=%s\n' "$exec_line" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$entry_template" >"$stage/desktop" || fail "cannot read the launcher entry $entry_template"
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
