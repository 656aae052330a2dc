#!/usr/bin/env bash
# Builds everything with warnings as errors, checks formatting and runs every test, including
# the window smoke test (under Xvfb when there is no display), a check of scripts/run-game.sh,
# 100 kills of a scripted first clear (tools/Brindlemark.KillCheck; give it more for a longer check)
# and the leaderboard server's tests against a private PostgreSQL (tests/scripts/with-postgres.sh).
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/setup.sh
dotnet build Brindlemark.slnx -c Release
dotnet format Brindlemark.slnx --verify-no-changes --no-restore
tests/scripts/run-game-check.sh
dotnet tools/Brindlemark.KillCheck/bin/Release/net10.0/Brindlemark.KillCheck.dll 100
tests/scripts/with-postgres.sh dotnet test Brindlemark.slnx -c Release --no-build
