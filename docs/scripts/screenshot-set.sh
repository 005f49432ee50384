#!/usr/bin/env bash
# Takes Hoopfire's screenshot set: every screen a player meets, at 540x960 and 360x640, into one folder
# (OUT/540x960/NAME.png, OUT/360x640/NAME.png). Each shot is a run of the real game in a window on a virtual
# screen, driven only by the game's own options: --scene, --now, --input, --frames, --size, --screenshot, --ads,
# --data-dir with a prepared prefs.json, --seed and --autoplay. The tuning panel opens with F2 only, so that shot
# presses the key through the X server's test extension (python3 and libXtst).
#
#   docs/scripts/screenshot-set.sh [OUT] [SIZE...]      default OUT: screenshots, sizes 540x960 360x640
#   ONLY="menu-halloween wheel" docs/scripts/screenshot-set.sh /tmp/shots    takes just those shots
#   JOBS=3 ...                                          runs three games at once (default 2)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(realpath -m "${1:-screenshots}")
[ $# -gt 0 ] && shift
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 360x640)
jobs=${JOBS:-2}
only=" ${ONLY:-} "
command -v xvfb-run >/dev/null || { echo "screenshot-set: xvfb-run is missing (apt-get install xvfb xauth)" >&2; exit 2; }

dotnet build "$root/src/Hoopfire" -c Release -nologo -v q >/dev/null
game="$root/src/Hoopfire/bin/Release/net10.0/Hoopfire.dll"
work="$out/.work"
rm -rf "$work"
mkdir -p "$work"

# No season by default, so the shots compare from one run to the next; the seasons get shots of their own.
summer=2026-06-15T20:00:00
halloween=2026-10-20T20:00:00
christmas=2026-12-20T20:00:00

# Pointer scripts are written in the 1080x1920 layout the interface is designed in, then scaled to the window.
classic_game_over=2400 # a Classic match left alone: 1 s wait, 3 s countdown, a 30 s round, the panel 1 s later
watch_ad="2200 down 540 962
2202 up 540 962"
script_play="300 down 540 1545
301 move 540 1500
302 move 540 1400
303 move 540 1290
304 move 540 1200
305 up 540 1190"
script_quit="300 down 95 95
302 up 95 95"
script_second_chance=$watch_ad
script_house_ad=$watch_ad
script_house_ad_missed="$watch_ad
2300 down 980 100
2302 up 980 100"
script_settings="120 down 432 1834
122 up 432 1834"
script_leaderboard="120 down 216 1834
122 up 216 1834"
script_more_games="120 down 648 1834
122 up 648 1834"
mini_throw="60 down 540 1670
62 up 540 1670
90 down 540 1666
91 move 540 1602
92 move 540 1538
93 move 540 1474
94 move 540 1410
95 move 540 1346
96 move 540 1282
97 move 540 1218
98 move 540 1154
99 move 540 1090
100 up 540 1026"
mini_spin="$mini_throw
360 down 660 958
361 move 660 908
362 move 660 858
363 move 660 808
364 move 660 758
365 move 660 708
366 move 660 658
367 up 660 658"
script_minihoop_play="60 down 540 1670
62 up 540 1670"
script_wheel=$mini_throw
script_prize=$mini_spin
script_prize_collected="$mini_spin
1050 down 540 1338
1052 up 540 1338"
prefs_rate_prompt='{ "RateApp_OpenTime3": { "int": 10 } }'

# name, frames, options
shots=(
    "boot|100|"
    "menu|150|--scene Menu"
    "menu-halloween|150|--scene Menu --now $halloween"
    "menu-christmas|150|--scene Menu --now $christmas"
    "settings|200|--scene Menu"
    "leaderboard|200|--scene Menu"
    "rate-prompt|150|--scene Menu"
    "more-games|200|--scene Menu"
    "countdown|110|--scene Game"
    "play|318|--scene Game"
    "play-halloween|318|--scene Game --now $halloween"
    "play-christmas|318|--scene Game --now $christmas"
    "fire|900|--scene Game --autoplay --seed 1"
    "quit|340|--scene Game"
    "tuning|700|--scene Game"
    "game-over|$classic_game_over|--scene Game"
    "second-chance|2300|--scene Game --ads complete"
    "house-ad|2290|--scene Game "
    "house-ad-missed|2320|--scene Game "
    "shop|120|--scene Shop"
    "minihoop-ready|90|--scene MiniHoop"
    "minihoop-play|80|--scene MiniHoop"
    "wheel|300|--scene MiniHoop"
    "prize|1000|--scene MiniHoop"
    "prize-collected|1200|--scene MiniHoop"
)

scaled() { awk -v s="$1" 'NF == 4 { printf "%d %s %.1f %.1f\n", $1, $2, $3 * s, $4 * s }'; }

# Presses F2 in the game's window once it is up and the match has started (a file, since xvfb-run's shell passes
# no functions on).
cat >"$work/press-f2.py" <<'PY'
import ctypes, sys, time
x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
xtst = ctypes.cdll.LoadLibrary("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XStringToKeysym.restype = ctypes.c_ulong
display = ctypes.c_void_p(x11.XOpenDisplay(None))

def game_window():
    root, parent, children, count = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
    x11.XQueryTree(display, ctypes.c_ulong(x11.XDefaultRootWindow(display)), ctypes.byref(root), ctypes.byref(parent), ctypes.byref(children), ctypes.byref(count))
    for i in range(count.value):
        name = ctypes.c_char_p()
        x11.XFetchName(display, ctypes.c_ulong(children[i]), ctypes.byref(name))
        if name.value == b"Hoopfire":
            return children[i]
    return None

window = None
for _ in range(600):
    window = game_window()
    if window:
        break
    time.sleep(0.1)
time.sleep(float(sys.argv[1]))
x11.XSetInputFocus(display, ctypes.c_ulong(window), 2, ctypes.c_ulong(0))
x11.XFlush(display)
time.sleep(0.2)
code = x11.XKeysymToKeycode(display, ctypes.c_ulong(x11.XStringToKeysym(b"F2")))
for down in (1, 0):
    xtst.XTestFakeKeyEvent(display, code, down, ctypes.c_ulong(0))
    x11.XFlush(display)
    time.sleep(0.2)
PY

take() {
    local name=$1 frames=$2 options=$3 size=$4
    local width=${size%x*}
    local dir="$work/$size-$name"
    local var="script_${name//-/_}" prefs="prefs_${name//-/_}"
    local args=(--size "$size" --frames "$frames" --data-dir "$dir" --screenshot "$out/$size/$name.png")
    mkdir -p "$dir"
    [[ " $options " == *" --now "* ]] || args+=(--now "$summer")
    [[ " $options " == *" --seed "* ]] || args+=(--seed 1)
    if [ -n "${!prefs:-}" ]; then
        echo "${!prefs}" >"$dir/prefs.json"
    fi

    if [ -n "${!var:-}" ]; then
        echo "${!var}" | scaled "$(awk -v w="$width" 'BEGIN { print w / 1080 }')" >"$dir/input.txt"
        args+=(--input "$dir/input.txt")
    fi

    # shellcheck disable=SC2086 # the options are words
    if [ "$name" = tuning ]; then
        xvfb-run -a -s "-screen 0 1280x1024x24" bash -c 'python3 "$0" 4 & dotnet "$@"; wait' "$work/press-f2.py" "$game" "${args[@]}" $options >"$dir/log.txt" 2>&1
    else
        xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" "${args[@]}" $options >"$dir/log.txt" 2>&1
    fi || echo "screenshot-set: $size $name failed, see $dir/log.txt" >&2
    [ -s "$out/$size/$name.png" ] && echo "$size/$name.png"
}

for size in "${sizes[@]}"; do
    mkdir -p "$out/$size"
    for shot in "${shots[@]}"; do
        IFS='|' read -r name frames options <<<"$shot"
        [ "$only" = "  " ] || [[ "$only" == *" $name "* ]] || continue
        while [ "$(jobs -rp | wc -l)" -ge "$jobs" ]; do
            wait -n || true
        done

        take "$name" "$frames" "$options" "$size" &
        sleep 1
    done
done

wait
