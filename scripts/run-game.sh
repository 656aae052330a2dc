#!/usr/bin/env bash
# Builds and starts the game; every argument goes to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/setup.sh
exec dotnet run -c Release --project src/Brindlemark.Desktop -- "$@"
