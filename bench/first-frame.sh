#!/usr/bin/env bash
# How soon the game shows its first frame, against a bare Raylib-cs window: publishes both as
# scripts/run-game.sh publishes the game (scripts/publish-game.sh), builds the preloaded first-frame
# mark (needs gcc and the X11 headers) and runs the benchmark's --first-frame mode.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
out="$repo/artifacts/first-frame"
"$repo/scripts/publish-game.sh" "$repo/src/Brindlemark.Desktop" "$out/game"
"$repo/scripts/publish-game.sh" "$repo/bench/Brindlemark.BareWindow" "$out/bare"
gcc -shared -fPIC -O2 -o "$out/first-frame-mark.so" "$repo/bench/Brindlemark.BareWindow/first-frame-mark.c" -ldl
exec dotnet run -c Release --project "$repo/bench/Brindlemark.Bench" -- --first-frame "$out"
