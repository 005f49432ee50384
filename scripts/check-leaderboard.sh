#!/usr/bin/env bash
# Starts the local leaderboard of scripts/leaderboard.sh in a throwaway folder, reads a board from it over HTTP,
# asks its status, stops it and checks that none of the processes it started is left and its ports are closed.
# CI runs it; it never touches the default folder.
set -uo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d)"
# As root the cluster runs as nobody, who must pass through this folder to reach it.
chmod 0711 "$work"
# A space in the folder's name, so that a path the script leaves unquoted shows here.
dir="$work/leader board"
trap 'bash scripts/leaderboard.sh stop --dir "$dir" >/dev/null 2>&1; rm -rf "$work"' EXIT
problems=0
problem() {
    echo "check-leaderboard: $*" >&2
    problems=$((problems + 1))
}

# Ended, or ended and waiting for its parent to collect it: either way no longer running.
alive() {
    local state
    state="$(sed 's/^.*) \(.\).*$/\1/' "/proc/$1/stat" 2>/dev/null)" || return 1
    [ -n "$state" ] && [ "$state" != Z ]
}

listening() { (exec 3<>"/dev/tcp/127.0.0.1/$1") 2>/dev/null; }

started="$(timeout 240 bash scripts/leaderboard.sh start --dir "$dir")" || { echo "check-leaderboard: start failed: $started" >&2; exit 1; }
line="$(tail -n 1 <<<"$started")"
url="$(sed -nE 's|^leaderboard: (http://127\.0\.0\.1:[0-9]+) \(give the game --leaderboard-url \1\)$|\1|p' <<<"$line")"
[ -n "$url" ] || { echo "check-leaderboard: start did not end on the URL line but on: $line" >&2; exit 1; }
port="${url##*:}"

code="$(curl -sS -o "$work/board.json" -w '%{http_code}' --max-time 10 "$url/v1/boards/classic/all?top=10")"
[ "$code" = 200 ] || problem "reading a board answered HTTP $code, not 200"
grep -q '"entries":\[' "$work/board.json" || problem "the board read holds no \"entries\" list: $(head -c 200 "$work/board.json")"

again="$(bash scripts/leaderboard.sh start --dir "$dir")"
grep -q '^leaderboard: already running' <<<"$again" || problem "a second start did not say it runs already: $again"
[ "$(tail -n 1 <<<"$again")" = "$line" ] || problem "a second start did not print the same URL: $again"

report="$(bash scripts/leaderboard.sh status --dir "$dir")" || problem "status of a running leaderboard exited with $?: $report"
grep -qxF "$line" <<<"$report" || problem "status does not give the URL: $report"
for part in postgresql serve verify-1 verify-2; do
    grep -q "^$part: running" <<<"$report" || problem "status does not say $part runs: $report"
done

# Every process start made: the server, the workers, PostgreSQL's postmaster and the processes it forked.
pids=()
for name in serve verify-1 verify-2; do
    pids+=("$(cat "$dir/$name.pid")")
done
postmaster="$(head -n 1 "$dir/pg/data/postmaster.pid")"
postgres_port="$(sed -n 4p "$dir/pg/data/postmaster.pid")"
pids+=("$postmaster" $(pgrep -P "$postmaster"))
[ "${#pids[@]}" -gt 4 ] || problem "PostgreSQL runs no processes of its own beside the postmaster: ${pids[*]}"
for pid in "${pids[@]}"; do
    alive "$pid" || problem "process $pid was not running before stop"
done

stopped="$(bash scripts/leaderboard.sh stop --dir "$dir")" || problem "stop exited with $?: $stopped"
for part in verify-1 verify-2 serve PostgreSQL; do
    grep -q "^leaderboard: stopped $part" <<<"$stopped" || problem "stop did not say it stopped $part: $stopped"
done
for pid in "${pids[@]}"; do
    alive "$pid" && problem "process $pid is still running after stop: $(tr '\0' ' ' <"/proc/$pid/cmdline")"
done
listening "$port" && problem "the server's port $port is still open after stop"
listening "$postgres_port" && problem "PostgreSQL's port $postgres_port is still open after stop"

twice="$(bash scripts/leaderboard.sh stop --dir "$dir")" || problem "a second stop exited with $?: $twice"
[ "$twice" = "leaderboard: nothing was running in $dir" ] || problem "a second stop said: $twice"
bash scripts/leaderboard.sh status --dir "$dir" >/dev/null
[ $? -eq 3 ] || problem "status of a stopped leaderboard did not exit with 3"
bash scripts/leaderboard.sh restart --dir "$dir" 2>/dev/null
[ $? -eq 2 ] || problem "an unknown command did not exit with 2"
bash scripts/leaderboard.sh start --port 1 2>/dev/null
[ $? -eq 2 ] || problem "an unknown option did not exit with 2"

[ "$problems" -eq 0 ] && echo "check-leaderboard: start, a board read over HTTP, status, stop and what stop leaves are fine"
exit "$problems"
