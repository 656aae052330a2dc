#!/usr/bin/env bash
# Builds the leaderboard server once and starts it on this machine only (127.0.0.1, port 5080 unless
# --port says otherwise), keeping the boards in a SQLite file in the user's data folder unless --data
# names another or --postgres a PostgreSQL database; it prints its address when it listens. Every
# argument goes to the server (try --help).
#   scripts/run-leaderboard.sh [--postgres CONNECTION] [--port N] [--data FILE]
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK (10.0) is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Built again only when a source, or how it is built, is newer than the server.
out="$repo/artifacts/leaderboard"
server="$out/Brindlemark.Leaderboard.dll"
if [ ! -f "$server" ] || [ -n "$(find "$repo/src" "$repo/Directory.Build.props" \( -name bin -o -name obj \) -prune -o -type f -newer "$server" -print -quit)" ]; then
  echo "Building the leaderboard server ..." >&2
  dotnet publish "$repo/src/Brindlemark.Leaderboard" -c Release -o "$out" --nologo -v quiet >&2
  touch "$server"
fi
exec dotnet "$server" "$@"
