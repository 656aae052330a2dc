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
dotnet publish "$project" -c Release --use-current-runtime --self-contained -p:PublishTrimmed=true \
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
  --artifacts-path "$repo/artifacts/build/$(basename "$project")" -o "$out" -v quiet -nologo >&2
