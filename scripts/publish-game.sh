#!/usr/bin/env bash
# Publishes a window program for this machine as scripts/run-game.sh runs the game: self-contained and
# trimmed, with its code and the .NET libraries it keeps compiled ahead as one composite image, so it
# starts without compiling itself, not even the framework's generic code for the game's own types.
# The build has a folder of its own under artifacts/build: the composite image must not meet the
# developers' own ReadyToRun builds in bin/ and obj/.
# usage: scripts/publish-game.sh PROJECT OUTPUT
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
project=$1
out=$2
# Published afresh each time: an incremental trimmed publish kept the last run's list of framework
# libraries, so a library the game had just come to need (System.Net.Http) was left out of it.
build="$repo/artifacts/build/$(basename "$project")"
rm -rf "$build"
dotnet publish "$project" -c Release --use-current-runtime --self-contained -p:PublishTrimmed=true \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
  --artifacts-path "$build" -o "$out" -v quiet -nologo >&2
