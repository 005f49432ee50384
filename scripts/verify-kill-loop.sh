#!/usr/bin/env bash
# Kills the leaderboard's verify worker with SIGKILL during replays, 50 times (or $1 times), starting a new one
# after each, then checks that every queued run was verified and put on the boards exactly once.
# Bounded: the test gives itself a tenth of a minute per kill (two minutes at least), the whole script 20 minutes.
set -uo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 HOOPFIRE_VERIFY_KILLS="${1:-50}"
timeout 1200 dotnet test tests/Hoopfire.Leaderboard.Tests -c Release --filter "FullyQualifiedName~VerifierKillTests"
