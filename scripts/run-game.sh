#!/usr/bin/env bash
# Builds and starts the game; every argument goes to the game (try --help). Paths in the arguments
# mean what they mean in the caller's folder. Without a display on Linux the game runs under a
# virtual one (xvfb-run) when the machine has it, and says so; otherwise the game explains.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
"$repo/scripts/setup.sh"
game=(dotnet run -c Release --project "$repo/src/Brindlemark.Desktop" --)

wants_window=true
for arg in "$@"; do
  case "$arg" in
    --headless | --help | -h) wants_window=false ;;
  esac
done

if $wants_window && [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  echo "No display (DISPLAY is not set): the game runs under a virtual display (xvfb-run), so its window is not shown." >&2
  exec xvfb-run -a -s "-screen 0 1280x1280x24" "${game[@]}" "$@"
fi
exec "${game[@]}" "$@"
