#!/usr/bin/env bash
# Runs a leaderboard on this machine to try the game's online side against: a PostgreSQL cluster of its own in one
# folder, the web service on a free loopback port and two verify workers replaying with the game published here.
# `start` builds and starts whatever of it is not running, `stop` stops whatever is, `status` says which runs.
set -uo pipefail
umask 077
root="$(cd "$(dirname "$0")/.." && pwd)"
# PostgreSQL refuses to run as root, so root hands the cluster to this user and runs its programs through runuser.
unprivileged=nobody
service="$root/src/Hoopfire.Leaderboard/bin/Release/net10.0/Hoopfire.Leaderboard.dll"
game_build=game
workers=2

usage() {
    echo "usage: scripts/leaderboard.sh start|stop|status [--dir DIR]"
    echo "  start   build the service and the game, start PostgreSQL, the server and $workers verify workers, print the URL"
    echo "  stop    stop the workers, the server and PostgreSQL, whatever of them runs"
    echo "  status  say what runs, and the URL"
    echo "  --dir   the folder of the cluster, the logs and the process ids"
    echo "          (default \${XDG_STATE_HOME:-\$HOME/.local/state}/hoopfire-leaderboard)"
}

refuse() {
    echo "leaderboard: $*" >&2
    exit 2
}

fail() {
    echo "leaderboard: $*" >&2
    exit 1
}

command=""
dir=""
while [ $# -gt 0 ]; do
    case "$1" in
        start | stop | status)
            [ -z "$command" ] || refuse "one command at a time, not '$command' and '$1'"
            command="$1"
            ;;
        --dir)
            [ $# -ge 2 ] && [ -n "$2" ] || refuse "--dir needs a folder"
            dir="$2"
            shift
            ;;
        --dir=?*) dir="${1#--dir=}" ;;
        -h | --help)
            usage
            exit 0
            ;;
        -*) refuse "unknown option '$1' (scripts/leaderboard.sh --help lists them)" ;;
        *) refuse "unknown command '$1': give start, stop or status" ;;
    esac
    shift
done
[ -n "$command" ] || refuse "no command: give start, stop or status"

if [ -z "$dir" ]; then
    state="${XDG_STATE_HOME:-}"
    # As the XDG rules say, a relative XDG_STATE_HOME is ignored.
    case "$state" in /*) ;; *) state="" ;; esac
    if [ -z "$state" ]; then
        case "${HOME:-}" in /*) ;; *) refuse "HOME is unset or relative, so give --dir" ;; esac
        state="$HOME/.local/state"
    fi
    dir="$state/hoopfire-leaderboard"
fi
case "$dir" in /*) ;; *) dir="$PWD/$dir" ;; esac
# pg_ctl hands the data folder to a shell in double quotes, and the socket folder is a list in PostgreSQL's
# settings, so a folder with any of these characters would be read as something else.
case "$dir" in
    *[\"\'\`\$\\,]* | *[[:cntrl:]]*) refuse "--dir may not hold quotes, dollar signs, backticks, backslashes, commas or control characters" ;;
esac

# The newest major version, as in the tests.
bin="$(printf '%s\n' /usr/lib/postgresql/*/bin/pg_ctl | sort -V | tail -n 1)"
bin="${bin%/pg_ctl}"
[ -x "$bin/initdb" ] && [ -x "$bin/pg_ctl" ] || bin=""
[ -n "$bin" ] || refuse "PostgreSQL is missing: no /usr/lib/postgresql/*/bin/initdb and pg_ctl (Debian's package postgresql has them)"
command -v dotnet >/dev/null 2>&1 || refuse "dotnet is missing: the .NET 10 SDK must be on PATH"
if [ "$command" = start ]; then
    command -v curl >/dev/null 2>&1 || refuse "curl is missing: it asks the server whether it answers"
fi

cluster="$dir/pg"
data="$cluster/data"
if [ "$(id -u)" -eq 0 ]; then
    as_postgres=(runuser -u "$unprivileged" --)
else
    as_postgres=()
fi
postgres() { "${as_postgres[@]}" "$bin/$1" "${@:2}"; }

# A process counts as ours only while its command line still names our folder's service, so a process id
# the system gave to someone else after ours ended is never reported or killed.
ours() {
    local pid
    pid="$(cat "$dir/$1.pid" 2>/dev/null)" || return 1
    case "$pid" in '' | *[!0-9]*) return 1 ;; esac
    tr '\0' '\n' 2>/dev/null <"/proc/$pid/cmdline" | grep -qxF "$service" || return 1
    tr '\0' '\n' 2>/dev/null <"/proc/$pid/environ" | grep -qxF "HOOPFIRE_LEADERBOARD_FOLDER=$dir" || return 1
    echo "$pid"
}

postgres_running() {
    [ -f "$data/PG_VERSION" ] && postgres pg_ctl -D "$data" status >/dev/null 2>&1
}

postgres_port() { sed -n 4p "$data/postmaster.pid" 2>/dev/null; }

free_port() {
    local port
    while :; do
        port=$((20000 + RANDOM % 40000))
        # A refused connection means no one listens there now.
        if ! (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
            echo "$port"
            return
        fi
    done
}

connection() {
    local password
    password="$(cat "$dir/db-password")" || fail "cannot read $dir/db-password"
    echo "Host=127.0.0.1;Port=$(postgres_port);Username=hoopfire;Password=$password;Database=hoopfire"
}

# The service and its workers, detached from this shell, their database in the environment (a command line
# is visible to every user of the machine; the environment of a process only to its owner).
launch() {
    local name="$1"
    shift
    HOOPFIRE_LEADERBOARD_DB="$(connection)" HOOPFIRE_LEADERBOARD_FOLDER="$dir" DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 \
        nohup dotnet "$service" "$@" >"$dir/$name.log" 2>&1 </dev/null &
    echo "$!" >"$dir/$name.pid"
}

url() { cat "$dir/url" 2>/dev/null; }

say_url() {
    echo "leaderboard: $(url) (give the game --leaderboard-url $(url))"
}

answers() { curl -fsS -o /dev/null --max-time 2 "$(url)/v1/boards/classic/all?top=1" 2>/dev/null; }

status() {
    local running=0 parts=0 pid name
    parts=$((parts + 1))
    if postgres_running; then
        echo "postgresql: running on 127.0.0.1:$(postgres_port) and in $cluster"
        running=$((running + 1))
    else
        echo "postgresql: not running"
    fi
    for name in serve $(seq -f 'verify-%g' 1 "$workers"); do
        parts=$((parts + 1))
        if pid="$(ours "$name")"; then
            echo "$name: running (pid $pid)"
            running=$((running + 1))
        else
            echo "$name: not running"
        fi
    done
    if [ "$running" -eq "$parts" ]; then
        say_url
        return 0
    fi
    return 3
}

start_postgres() {
    local attempt port password
    if [ ! -f "$data/PG_VERSION" ]; then
        if [ "$(id -u)" -eq 0 ]; then
            # nobody must pass through every folder above the cluster; a home of root's is closed to it.
            chmod 0711 "$dir"
            runuser -u "$unprivileged" -- test -x "$dir" ||
                refuse "$unprivileged, who runs PostgreSQL for root, cannot enter $dir: give --dir in a folder open to others (under /tmp, for one)"
        fi
        rm -rf "$cluster"
        mkdir "$cluster" || fail "cannot make $cluster"
        password="$(od -An -tx1 -N24 /dev/urandom | tr -d ' \n')"
        (umask 077 && printf '%s\n' "$password" >"$cluster/password")
        [ "$(id -u)" -ne 0 ] || chown -R "$unprivileged" "$cluster"
        if ! postgres initdb -D "$data" -U hoopfire --pwfile="$cluster/password" -A scram-sha-256 -E UTF8 --no-locale >"$dir/initdb.log" 2>&1; then
            rm -f "$cluster/password"
            fail "initdb failed; see $dir/initdb.log"
        fi
        rm -f "$cluster/password"
        # Where it listens is written before each start, as the port is found free then.
        echo "include 'hoopfire.conf'" | "${as_postgres[@]}" tee -a "$data/postgresql.conf" >/dev/null
        printf '%s\n' "$password" >"$dir/db-password"
        echo "leaderboard: made a PostgreSQL cluster in $cluster"
    fi
    # The socket's path must fit in the 107 bytes a unix socket address holds.
    [ "${#cluster}" -le 88 ] || refuse "$dir is too long a path for PostgreSQL's unix socket in it: give a shorter --dir"
    # A port found free may be taken before PostgreSQL binds it, so try another.
    for attempt in 1 2 3; do
        port="$(free_port)"
        printf "port = %s\nlisten_addresses = '127.0.0.1'\nunix_socket_directories = '\"%s\"'\n" "$port" "$cluster" >"$data/hoopfire.conf"
        [ "$(id -u)" -ne 0 ] || chown "$unprivileged" "$data/hoopfire.conf"
        if postgres pg_ctl -D "$data" -l "$cluster/postgres.log" -w -t 60 start >/dev/null 2>&1; then
            if [ ! -f "$dir/db-made" ]; then
                PGPASSWORD="$(cat "$dir/db-password")" "$bin/createdb" -h 127.0.0.1 -p "$port" -U hoopfire hoopfire ||
                    fail "could not make the database hoopfire"
                : >"$dir/db-made"
            fi
            echo "leaderboard: PostgreSQL runs on 127.0.0.1:$port"
            return 0
        fi
    done
    fail "PostgreSQL did not start; see $cluster/postgres.log"
}

start_server() {
    local attempt port waited pid
    for attempt in 1 2 3; do
        port="$(free_port)"
        echo "http://127.0.0.1:$port" >"$dir/url"
        launch serve serve --urls "http://127.0.0.1:$port" --game "$dir/$game_build/Hoopfire.dll"
        pid="$(cat "$dir/serve.pid")"
        for waited in $(seq 1 120); do
            answers && return 0
            kill -0 "$pid" 2>/dev/null || break
            sleep 0.5
        done
        if kill -0 "$pid" 2>/dev/null; then
            kill "$pid"
            fail "the server did not answer within a minute; see $dir/serve.log"
        fi
    done
    fail "the server did not start; see $dir/serve.log"
}

start() {
    local name project
    if status >/dev/null; then
        echo "leaderboard: already running in $dir"
        say_url
        return 0
    fi
    mkdir -p "$dir" || fail "cannot make $dir"
    echo "leaderboard: building the service and the game"
    : >"$dir/build.log"
    # Without build servers, so that nothing of the build outlives it: stop then leaves no process behind.
    DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 dotnet build "$root/src/Hoopfire.Leaderboard" -c Release -v q -nologo --disable-build-servers >>"$dir/build.log" 2>&1 ||
        fail "building src/Hoopfire.Leaderboard failed; see $dir/build.log"
    # The workers replay with the game compiled ahead of time, as the installer ships it: a replay is over before the
    # JIT would have caught up.
    DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 dotnet publish "$root/src/Hoopfire/Hoopfire.csproj" -c Release -r linux-x64 --self-contained false \
        -p:SatelliteResourceLanguages=en -v q -nologo --disable-build-servers -o "$dir/$game_build" >>"$dir/build.log" 2>&1 ||
        fail "publishing the game failed; see $dir/build.log"
    postgres_running || start_postgres
    HOOPFIRE_LEADERBOARD_DB="$(connection)" dotnet "$service" migrate >"$dir/migrate.log" 2>&1 ||
        fail "the migrations failed; see $dir/migrate.log"
    ours serve >/dev/null || start_server
    for name in $(seq -f 'verify-%g' 1 "$workers"); do
        ours "$name" >/dev/null || launch "$name" verify --game "$dir/$game_build/Hoopfire.dll"
    done
    sleep 1
    for name in $(seq -f 'verify-%g' 1 "$workers"); do
        ours "$name" >/dev/null || fail "the worker $name stopped at once; see $dir/$name.log"
    done
    say_url
}

# SIGTERM first, for a clean shutdown; what is still there after 10 s is killed.
end() {
    local name="$1" pid waited
    pid="$(ours "$name")" || { rm -f "$dir/$name.pid"; return 1; }
    kill "$pid" 2>/dev/null
    for waited in $(seq 1 100); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
    done
    kill -0 "$pid" 2>/dev/null && kill -KILL "$pid" 2>/dev/null
    rm -f "$dir/$name.pid"
    echo "leaderboard: stopped $name (pid $pid)"
}

stop() {
    local name stopped=0
    for name in $(seq -f 'verify-%g' 1 "$workers") serve; do
        end "$name" && stopped=$((stopped + 1))
    done
    if postgres_running; then
        postgres pg_ctl -D "$data" -m fast -w -t 60 stop >/dev/null || fail "pg_ctl stop failed; see $cluster/postgres.log"
        echo "leaderboard: stopped PostgreSQL"
        stopped=$((stopped + 1))
    fi
    [ "$stopped" -gt 0 ] || echo "leaderboard: nothing was running in $dir"
}

case "$command" in
    start) start ;;
    stop) stop ;;
    status) status ;;
esac
