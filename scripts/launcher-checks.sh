# Says why the game cannot start, on the terminal, in the game's log and on the desktop (a launcher has no terminal),
# then ends; the installed `hoopfire` command holds it, after the line naming the game's folder ($app).
not_started() {
    text="Hoopfire could not start: $1"
    echo "hoopfire: $text" >&2
    data="${XDG_DATA_HOME:-}"
    case "$data" in /*) ;; *) data="${HOME:-}/.local/share" ;; esac
    log="$data/hoopfire/hoopfire.log"
    # As the game's own log does, never through a link or into anything but a plain file.
    if mkdir -p -- "$data/hoopfire" 2>/dev/null && [ ! -L "$log" ] && { [ ! -e "$log" ] || [ -f "$log" ]; }; then
        printf '%s ERROR %s\n' "$(date '+%Y-%m-%d %H:%M:%S.%3N')" "$text" >>"$log" 2>/dev/null
    fi
    if command -v notify-send >/dev/null 2>&1; then
        notify-send --app-name=Hoopfire --icon=hoopfire --urgency=critical "Hoopfire could not start" "$1" 2>/dev/null
    elif command -v zenity >/dev/null 2>&1; then
        zenity --error --title=Hoopfire --text="$text" 2>/dev/null &
    elif command -v xmessage >/dev/null 2>&1; then
        xmessage -center "$text" 2>/dev/null &
    fi
    exit 127
}
[ -f "$app/Hoopfire" ] && [ -x "$app/Hoopfire" ] && [ -f "$app/libraylib.so" ] || not_started "the game is missing from $app; install it again"
