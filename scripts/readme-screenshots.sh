#!/usr/bin/env bash
# Remakes the README's pictures with the game's own --screenshot: the menu, and an autoplayed Arcade match in play.
# The date is fixed, so no seasonal decoration comes and goes with the day they are made. Runs on the current
# display, or on a virtual one through xvfb-run when there is none.
set -euo pipefail
cd "$(dirname "$0")/.."

out=docs/screenshots
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build src/Hoopfire -c Release --nologo -v quiet >/dev/null

shoot() {
    local file="$1"
    shift
    local run=(dotnet run --project src/Hoopfire -c Release --no-build -- --size 540x960 --seed 3 --now 2026-06-15T18:00:00 --data-dir "$data" --screenshot "$out/$file" "$@")
    if [ -n "${DISPLAY:-}" ]; then
        "${run[@]}" 2>/dev/null
    else
        xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}" 2>/dev/null
    fi
    echo "wrote $out/$file"
}

# The menu as a first start shows it, once the boot screen has gone.
shoot menu.png --frames 330
# An Arcade match a few throws in, a ball on its way to the hoop.
shoot match.png --scene Game --mode arcade --autoplay --frames 620
