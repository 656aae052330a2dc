#!/usr/bin/env bash
# Records what the game plays through a PulseAudio null sink and measures it: each scene (the boot
# and start screen, the lobby, a battle waiting for its first wave) at the default volumes, and a
# scripted first clear of stage 1-1 at full volumes. Prints SCENE NAME VALUE UNIT lines
# (bench/audio-levels.cs says how each is measured) and writes a spectrogram of each recording to
# artifacts/audio/SCENE.png. Each run has a fresh data folder. Installs PulseAudio, sox and Xvfb from
# Debian's packages when they are missing. The PulseAudio daemon it starts is private to the run
# (its own runtime folder and socket) and is stopped by its pid at the end, whatever happens.
# usage: bench/audio.sh
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
out="$repo/artifacts/audio"

missing=()
for tool in pulseaudio:pulseaudio parec:pulseaudio-utils pactl:pulseaudio-utils sox:sox xvfb-run:xvfb xauth:xauth; do
  command -v "${tool%%:*}" >/dev/null || missing+=("${tool#*:}")
done
if ((${#missing[@]} > 0)); then
  as_root=()
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

"$repo/scripts/publish-game.sh" "$repo/src/Brindlemark.Desktop" "$out/game"
mkdir -p "$out"
work="$(mktemp -d)"
daemon=""
recorder=""
finish() {
  [[ -n $recorder ]] && kill "$recorder" 2>/dev/null && wait "$recorder" 2>/dev/null
  [[ -n $daemon ]] && kill "$daemon" 2>/dev/null && wait "$daemon" 2>/dev/null
  rm -rf "$work"
}
trap finish EXIT

# A daemon of our own: no user session, no autospawn, no idle exit; root needs its HOME and runtime
# folder moved too, or PulseAudio looks for the system's.
mkdir -p "$work/runtime" "$work/home"
export XDG_RUNTIME_DIR="$work/runtime" HOME="$work/home" PULSE_SERVER="unix:$work/native"
cat >"$work/bench.pa" <<EOF
load-module module-native-protocol-unix auth-anonymous=1 socket=$work/native
load-module module-null-sink sink_name=bench rate=48000 channels=2
set-default-sink bench
EOF
pulseaudio -n -F "$work/bench.pa" --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
  --disallow-exit --log-target=file:"$work/pulseaudio.log" &
daemon=$!
for _ in $(seq 50); do
  pactl info >/dev/null 2>&1 && break
  sleep 0.1
done
pactl info >/dev/null 2>&1 || { echo "PulseAudio did not start; its log:" >&2; cat "$work/pulseaudio.log" >&2; exit 1; }

# A store that has seen the battle's tutorials, at the volumes given.
seed_store() {
  mkdir -p "$1"
  printf '{"version": 1, "values": {"firstStageTuto": {"type": "bool", "value": true}, "positionTuto": {"type": "bool", "value": true}, "settingsEffectsVolume": {"type": "int", "value": %d}, "settingsMusicVolume": {"type": "int", "value": %d}}}\n' "$2" "$3" >"$1/store.json"
}

# record SCENE EFFECTS MUSIC GAME-ARGUMENTS...
record() {
  local scene=$1 effects=$2 music=$3
  shift 3
  seed_store "$work/data-$scene" "$effects" "$music"
  parec -d bench.monitor --format=float32le --rate=48000 --channels=2 --raw >"$work/$scene.f32" &
  recorder=$!
  sleep 0.3
  xvfb-run -a -s "-screen 0 1280x1280x24" "$out/game/Brindlemark.Desktop" --data-dir "$work/data-$scene" "$@" \
    >"$work/$scene.out" 2>&1 || { echo "the game failed in $scene:" >&2; cat "$work/$scene.out" >&2; exit 1; }
  sleep 0.5
  kill "$recorder"
  wait "$recorder" 2>/dev/null || true
  recorder=""
  dotnet run "$repo/bench/audio-levels.cs" "$scene" "$work/$scene.f32"
  sox -t f32 -r 48000 -c 2 "$work/$scene.f32" -n remix 1 rate 22050 spectrogram -x 1600 -y 513 -z 90 -t "$scene" -o "$out/$scene.png"
}

record start 8 5 --frames 1800 --seed 1
record lobby 8 5 --scene lobby --frames 1500 --seed 1
record battle 8 5 --stage 0 --frames 1500 --seed 1
# Ends on the clear screen, before the way back to the lobby fades one loop out and the next in.
record first-clear 10 10 --stage 0 --seed 3 --script "$repo/tests/scripts/first-clear-stage-0.txt" --frames 5390
echo "spectrograms in $out" >&2
