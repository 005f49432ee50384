#!/usr/bin/env bash
# Builds the release for players without .NET: the game for linux-x64 compiled ahead of time to one native program
# (Native AOT: the runtime it needs is inside, nothing is compiled at start), with the window's native library, the
# font, its launcher entry, its icons and the install and uninstall scripts, as one tarball. Needs the .NET 10 SDK
# and a C compiler (gcc or clang) to link; the tarball needs nothing of .NET where it is installed.
set -euo pipefail
cd "$(dirname "$0")/.."

usage() {
    echo "usage: scripts/package.sh [--output FILE]   build the release tarball (default dist/hoopfire-VERSION-linux-x64.tar.gz)"
}

refuse() {
    echo "package.sh: $*" >&2
    exit 2
}

fail() {
    echo "package.sh: $*" >&2
    exit 1
}

output=""
case "${1:-}" in
    "") ;;
    -h|--help) usage; exit 0 ;;
    --output)
        [ $# -ge 2 ] && [ -n "$2" ] || refuse "--output needs the tarball's file name"
        [[ "$2" == *.tar.gz ]] || refuse "'$2' does not end in .tar.gz"
        output="$2"
        shift ;;
    *) refuse "unknown option '$1' (try --help)" ;;
esac
[ $# -le 1 ] || refuse "unexpected argument '$2' (try --help)"
command -v dotnet >/dev/null 2>&1 || fail "dotnet is not on PATH; building the release needs the .NET 10 SDK"

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
echo "Publishing Hoopfire (Release, linux-x64, Native AOT)..."
dotnet publish src/Hoopfire/Hoopfire.csproj -c Release -r linux-x64 --self-contained true -p:PublishAot=true -p:PublishReadyToRun=false \
    -p:SatelliteResourceLanguages=en -p:DebugType=none -p:StripSymbols=true -o "$stage/game" --nologo -v quiet \
    || fail "dotnet publish failed"
# The symbols split off the program are for debugging it, not for playing.
rm -f -- "$stage/game"/*.dbg "$stage/game"/*.pdb
game="$stage/game/Hoopfire"
# Asked of the build itself, with no .NET on its way, so a build that needs one fails here and not on a player's machine.
version="$(env -i PATH=/usr/bin:/bin DOTNET_ROOT=/nonexistent "$game" --version)" || fail "the build does not start without .NET"
release_name="hoopfire-${version%%[+$'\n']*}-linux-x64"
release="$stage/$release_name"
mkdir -p -- "$release/icons/hicolor"
mv -- "$stage/game" "$release/game"
for side in 48 128 256; do
    mkdir -p -- "$release/icons/hicolor/${side}x${side}/apps"
    env -i PATH=/usr/bin:/bin HOME="$stage" "$release/game/Hoopfire" icon "$release/icons/hicolor/${side}x${side}/apps/hoopfire.png" --size "$side" \
        || fail "the icon could not be painted"
done
rm -rf -- "$stage/.cache"
cp -- scripts/install.sh scripts/uninstall.sh scripts/launcher-checks.sh scripts/hoopfire.desktop "$release/"
printf 'Hoopfire %s for linux-x64, compiled ahead of time, needs no .NET\n' "$version" >"$release/RELEASE"

[ -n "$output" ] || output="dist/$release_name.tar.gz"
mkdir -p -- "$(dirname -- "$output")"
tar -czf "$output.partial" -C "$stage" --owner=0 --group=0 --numeric-owner "$release_name" || fail "the tarball could not be written"
mv -f -- "$output.partial" "$output"
echo "Built $output ($(du -h -- "$output" | cut -f1)); install it with: scripts/install.sh --release $output"
