#!/usr/bin/env bash
# Builds the game once and starts it; every argument goes to the game (try --help). Paths in the
# arguments mean what they mean in the caller's folder. Without a display on Linux the game runs under a
# virtual one (xvfb-run) when the machine has it, and says so; otherwise the game explains.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
"$repo/scripts/setup.sh"

# Published by scripts/publish-game.sh (compiled ahead, so it starts without compiling itself), and
# published again only when a source, or how it is published, is newer than the program.
out="$repo/artifacts/game"
program="$out/Brindlemark.Desktop"
if [ ! -x "$program" ] || [ -n "$(find "$repo/src" "$repo/assets" "$repo/Directory.Build.props" "$repo/scripts/publish-game.sh" \( -name bin -o -name obj \) -prune -o -type f -newer "$program" -print -quit)" ]; then
  echo "Building the game ..." >&2
  "$repo/scripts/publish-game.sh" "$repo/src/Brindlemark.Desktop" "$out"
  touch "$program"
fi
game=("$program")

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
