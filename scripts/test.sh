#!/usr/bin/env bash
# Builds everything with warnings as errors, checks formatting and runs every test, including
# the window smoke test (under Xvfb when there is no display) and a check of scripts/run-game.sh.
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/setup.sh
dotnet build Brindlemark.slnx -c Release
dotnet format Brindlemark.slnx --verify-no-changes --no-restore
tests/scripts/run-game-check.sh
dotnet test Brindlemark.slnx -c Release --no-build
