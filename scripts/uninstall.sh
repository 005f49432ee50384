#!/usr/bin/env bash
# Removes what scripts/install.sh put in place. The player's scores, settings and log stay unless --purge is given.
set -euo pipefail

purge=false
case "${1:-}" in
    "") ;;
    --purge) purge=true ;;
    -h|--help)
        echo "usage: scripts/uninstall.sh [--purge]   remove Hoopfire; --purge also deletes its scores, settings and log"
        exit 0 ;;
    *) echo "uninstall.sh: unknown option '$1' (try --help)" >&2; exit 2 ;;
esac

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
cache_home="${XDG_CACHE_HOME:-$HOME/.cache}"
[[ "$cache_home" == /* ]] || cache_home="$HOME/.cache"
removed=0
remove() {
    if [ -e "$1" ] || [ -L "$1" ]; then
        rm -rf "$1"
        echo "removed $1"
        removed=$((removed + 1))
    fi
}

remove "$HOME/.local/lib/hoopfire"
remove "$HOME/.local/bin/hoopfire"
remove "$data_home/applications/hoopfire.desktop"
# The game's note of what its start compiles, for a quicker next start: only useful to the game removed here.
remove "$cache_home/hoopfire"
for side in 48 128 256; do
    remove "$data_home/icons/hicolor/${side}x${side}/apps/hoopfire.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" 2>/dev/null || true

if $purge; then
    remove "$data_home/hoopfire"
elif [ -d "$data_home/hoopfire" ]; then
    echo "kept your scores, settings and log in $data_home/hoopfire (uninstall.sh --purge removes them)"
fi
[ "$removed" -gt 0 ] || echo "Hoopfire was not installed for $(id -un)"
