#!/usr/bin/env bash
# Removes what scripts/install.sh put in place. The player's scores, settings and log stay unless --purge is given.
# Only what it knows for the install's own goes, and no link is followed: a link at one of its names, or a file
# there that the install did not write, is left with a line saying so.
set -euo pipefail

refuse() {
    echo "uninstall.sh: $*" >&2
    exit 2
}

purge=false
case "${1:-}" in
    "") ;;
    --purge) purge=true ;;
    -h|--help)
        echo "usage: scripts/uninstall.sh [--purge]   remove Hoopfire; --purge also deletes its scores, settings and log"
        exit 0 ;;
    *) refuse "unknown option '$1' (try --help)" ;;
esac
[ $# -le 1 ] || refuse "unexpected argument '$2' (try --help)"

[ -n "${HOME:-}" ] || refuse "HOME is not set; it names the home folder Hoopfire was installed in"
[[ "$HOME" == /* ]] || refuse "HOME ('$HOME') is not an absolute path"

# A relative or empty XDG_* folder is ignored, as the XDG rules ask and as the game does.
data_home="${XDG_DATA_HOME:-}"
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
cache_home="${XDG_CACHE_HOME:-}"
[[ "$cache_home" == /* ]] || cache_home="$HOME/.cache"
app_dir="$HOME/.local/lib/hoopfire"
launcher="$HOME/.local/bin/hoopfire"
desktop_file="$data_home/applications/hoopfire.desktop"
icon_root="$data_home/icons/hicolor"
data_dir="$data_home/hoopfire"
cache_dir="$cache_home/hoopfire"

removed=0
gone() {
    echo "removed $1"
    removed=$((removed + 1))
}
left() {
    echo "left $1: $2"
}

# The cache folder may be the data folder itself (XDG_CACHE_HOME set to the data folder's parent).
is_data_folder() {
    [ -e "$data_dir" ] && [ "$1" -ef "$data_dir" ]
}

launcher_ours() { grep -qF "/.local/lib/hoopfire/Hoopfire" "$1"; }
entry_ours() { grep -qx "StartupWMClass=Hoopfire" "$1"; }
icon_ours() { [ "$(head -c 8 "$1" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ]; }

# Removes a plain file at one of the install's names when the check says it is what the install writes there.
remove_file() {
    local path="$1" ours="$2"
    if [ -L "$path" ]; then
        left "$path" "it is a link, which the install never makes"
    elif [ -f "$path" ]; then
        if "$ours" "$path"; then
            rm -f -- "$path"
            gone "$path"
        else
            left "$path" "it is not what the install writes there"
        fi
    elif [ -e "$path" ]; then
        left "$path" "it is not a plain file"
    fi
}

made=()
if [ -L "$app_dir" ]; then
    left "$app_dir" "it is a link, which the install never makes"
elif [ -d "$app_dir" ]; then
    app_real="$(realpath -m -- "$app_dir")"
    data_real="$(realpath -m -- "$data_dir")"
    if [[ "$data_real/" == "$app_real"/* ]]; then
        left "$app_dir" "your data folder $data_dir lies in it"
    elif [ -f "$app_dir/Hoopfire" ]; then
        if [ -f "$app_dir/.made-folders" ]; then
            mapfile -d '' -t made <"$app_dir/.made-folders"
        fi
        rm -rf -- "$app_dir"
        gone "$app_dir"
    else
        left "$app_dir" "it holds no Hoopfire program"
    fi
fi
remove_file "$launcher" launcher_ours
remove_file "$desktop_file" entry_ours
for side in 48 128 256; do
    remove_file "$icon_root/${side}x${side}/apps/hoopfire.png" icon_ours
done

# The game's note of what its start compiles, for a quicker next start: only useful to the game removed here.
# Nothing else in that folder is the game's to take.
if [ -L "$cache_dir" ]; then
    left "$cache_dir" "it is a link, which the game never makes"
elif [ -d "$cache_dir" ]; then
    profile="$cache_dir/startup.jitprofile"
    if [ -f "$profile" ] && [ ! -L "$profile" ]; then
        rm -f -- "$profile"
        gone "$profile"
    fi
    if ! is_data_folder "$cache_dir" && rmdir -- "$cache_dir" 2>/dev/null; then
        gone "$cache_dir"
    fi
fi

# The folders an install made that an earlier uninstall had to leave for the data folder kept in them.
kept_note="$data_dir/.install-folders"
if [ -d "$data_dir" ] && [ ! -L "$data_dir" ] && [ -f "$kept_note" ] && [ ! -L "$kept_note" ]; then
    mapfile -d '' -t kept <"$kept_note"
    made+=("${kept[@]}")
fi

if $purge; then
    if [ -L "$data_dir" ]; then
        left "$data_dir" "it is a link, which the game never makes"
    elif [ -d "$data_dir" ]; then
        rm -rf -- "$data_dir"
        gone "$data_dir"
    elif [ -e "$data_dir" ]; then
        left "$data_dir" "it is not a folder"
    fi
elif [ -d "$data_dir" ]; then
    echo "kept your scores, settings and log in $data_dir (uninstall.sh --purge removes them)"
fi

[ -d "$data_home/applications" ] && command -v update-desktop-database >/dev/null 2>&1 \
    && update-desktop-database -q "$data_home/applications" 2>/dev/null || true
[ -d "$icon_root" ] && command -v gtk-update-icon-cache >/dev/null 2>&1 \
    && gtk-update-icon-cache -q -t "$icon_root" 2>/dev/null || true

# The folders the install made go once they are empty, deepest first; a folder that holds only the index a desktop
# tool wrote for the entry or the icons counts as empty.
progress=true
while $progress; do
    progress=false
    for folder in "${made[@]}"; do
        [ -d "$folder" ] && [ ! -L "$folder" ] && ! is_data_folder "$folder" || continue
        if [ -z "$(find "$folder" -mindepth 1 -maxdepth 1 ! -name icon-theme.cache ! -name mimeinfo.cache -print -quit)" ]; then
            rm -f -- "$folder/icon-theme.cache" "$folder/mimeinfo.cache"
        fi
        if rmdir -- "$folder" 2>/dev/null; then
            gone "$folder"
            progress=true
        fi
    done
done
# What is left of them holds the kept data folder; noted in it, they go with it on a later --purge.
left_made=()
for folder in "${made[@]}"; do
    [ -d "$folder" ] && [ ! -L "$folder" ] && left_made+=("$folder")
done
if [ -d "$data_dir" ] && [ ! -L "$data_dir" ] && [ ! -L "$kept_note" ]; then
    if [ ${#left_made[@]} -gt 0 ]; then
        printf '%s\0' "${left_made[@]}" >"$kept_note.new" && mv -fT -- "$kept_note.new" "$kept_note"
    else
        rm -f -- "$kept_note"
    fi
fi
[ "$removed" -gt 0 ] || echo "Hoopfire was not installed for $(id -un)"
