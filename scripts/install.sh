#!/usr/bin/env bash
# Publishes Hoopfire and installs it for the current user: the game under ~/.local/lib/hoopfire, a `hoopfire`
# command in ~/.local/bin, a launcher entry and the game's icon under $XDG_DATA_HOME. Needs the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/.."

case "${1:-}" in
    "") ;;
    -h|--help)
        echo "usage: scripts/install.sh    publish Hoopfire and install it for $(id -un)"
        echo "       scripts/uninstall.sh  remove it again"
        exit 0 ;;
    *) echo "install.sh: unknown option '$1' (try --help)" >&2; exit 2 ;;
esac

fail() {
    echo "install.sh: $*" >&2
    exit 1
}

command -v dotnet >/dev/null 2>&1 || fail "dotnet is not on PATH; install the .NET 10 SDK first"
dotnet --list-sdks 2>/dev/null | grep -q '^10\.' || fail "the .NET 10 SDK is missing (dotnet --list-sdks shows none); install it first"

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
app_dir="$HOME/.local/lib/hoopfire"
bin_dir="$HOME/.local/bin"
desktop_file="$data_home/applications/hoopfire.desktop"
icon_root="$data_home/icons/hicolor"
dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
echo "Publishing Hoopfire (Release, linux-x64, needs the .NET 10 runtime)..."
# Framework-dependent, only the linux-x64 native library, only English resources.
dotnet publish src/Hoopfire/Hoopfire.csproj -c Release -r linux-x64 --self-contained false \
    -p:SatelliteResourceLanguages=en -p:DebugType=none -o "$stage/app" --nologo -v quiet \
    || fail "dotnet publish failed"

rm -rf "$app_dir"
mkdir -p "$(dirname "$app_dir")" "$bin_dir" "$(dirname "$desktop_file")"
cp -r "$stage/app" "$app_dir"

# The command remembers which .NET it was installed with, so it starts from a launcher that lacks the shell's PATH.
cat > "$bin_dir/hoopfire" <<SCRIPT
#!/bin/sh
export DOTNET_ROOT="\${DOTNET_ROOT:-$dotnet_root}"
exec "$app_dir/Hoopfire" "\$@"
SCRIPT
chmod 755 "$bin_dir/hoopfire"

# The icon is the one the game paints for its window, at the sizes desktops look for.
for side in 48 128 256; do
    "$bin_dir/hoopfire" icon "$icon_root/${side}x${side}/apps/hoopfire.png" --size "$side" || fail "the icon could not be written"
done

cat > "$desktop_file" <<ENTRY
[Desktop Entry]
Type=Application
Name=Hoopfire
GenericName=Basketball game
Comment=Flick basketballs at a hoop: timed Classic rounds or three-ball Arcade
Exec="$bin_dir/hoopfire"
Icon=hoopfire
Terminal=false
Categories=Game;SportsGame;
Keywords=basketball;hoop;arcade;
StartupWMClass=Hoopfire
ENTRY

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$desktop_file")" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icon_root" 2>/dev/null || true

echo "Installed Hoopfire:"
echo "  game      $app_dir"
echo "  command   $bin_dir/hoopfire"
echo "  launcher  $desktop_file"
echo "  icon      $icon_root/{48x48,128x128,256x256}/apps/hoopfire.png"
case ":$PATH:" in
    *":$bin_dir:"*) ;;
    *) echo "($bin_dir is not on your PATH; start the game from the launcher or as $bin_dir/hoopfire)" ;;
esac
