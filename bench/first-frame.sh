#!/usr/bin/env bash
# How soon the game shows its first frame, against a bare Raylib-cs window: publishes the game as
# scripts/run-game.sh does (ReadyToRun) and the bare window the same way, builds the preloaded
# first-frame mark (needs gcc and the X11 headers) and runs the benchmark's --first-frame mode.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
out="$repo/artifacts/first-frame"
publish() {
  dotnet publish "$1" -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true \
    -o "$2" -v quiet -nologo >&2
}
publish "$repo/src/Brindlemark.Desktop" "$out/game"
publish "$repo/bench/Brindlemark.BareWindow" "$out/bare"
gcc -shared -fPIC -O2 -o "$out/first-frame-mark.so" "$repo/bench/Brindlemark.BareWindow/first-frame-mark.c" -ldl
exec dotnet run -c Release --project "$repo/bench/Brindlemark.Bench" -- --first-frame "$out"
