#!/usr/bin/env bash
# Checks the Linux download as a player gets it: builds the archive, unpacks it into an empty folder
# and, with no .NET SDK on PATH, runs it headless for a few frames and in a window under Xvfb for a
# screenshot, checks that the window carries the game's icon, and installs and removes the menu entry.
set -euo pipefail
cd "$(dirname "$0")/.."

scripts/package.sh linux-x64
version=$(dotnet msbuild src/Brindlemark.Desktop/Brindlemark.Desktop.csproj -getProperty:Version)
archive="$PWD/dist/Brindlemark-$version-linux-x64.tar.gz"

player=$(mktemp -d)
trap 'rm -rf "$player"' EXIT
mkdir "$player/home"
tar -xzf "$archive" -C "$player/home"
game="$player/home/Brindlemark-$version-linux-x64"

# The player's PATH: every program of this PATH but dotnet, linked into one folder.
sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
mkdir "$player/bin"
IFS=: read -ra folders <<< "$PATH"
for folder in "${folders[@]}"; do
  for program in "$folder"/*; do
    name=${program##*/}
    if [ -x "$program" ] && [ ! -d "$program" ] && [ "$name" != dotnet ] && [ ! -e "$player/bin/$name" ]; then
      ln -s "$program" "$player/bin/$name"
    fi
  done
done
# Where the machine allows it (root, mount namespaces), the SDK's folder is hidden as well.
hide_sdk=()
if unshare -m true 2>/dev/null; then
  hide_sdk=(unshare -m sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$sdk")
fi
as_player() {
  "${hide_sdk[@]}" env -i HOME="$player/home" PATH="$player/bin" DOTNET_ROOT=/nonexistent "$@"
}
if as_player sh -c 'command -v dotnet || ls "$0"/sdk' "$sdk" 2>/dev/null; then
  echo "The player's environment still has the SDK." >&2
  exit 1
fi

fail() {
  echo "package check: $*" >&2
  exit 1
}

echo "Headless run of the unpacked game ..."
summary=$(as_player "$game/Brindlemark" --headless --frames 30 --seed 1 --data-dir "$player/data") \
  || fail "the headless run ended with $?"
echo "  $summary"
case "$summary" in
  *'"frames":30'*) ;;
  *) fail "the headless run did not report 30 frames" ;;
esac
[ "$(as_player "$game/Brindlemark" --version)" = "$version" ] || fail "--version does not print $version"

echo "Window run under Xvfb ..."
cat > "$player/window-run.sh" <<'EOF'
# Runs inside the X server: the game in a window, and a look at the window's icon while it is open.
game=$1 shot=$2 data=$3
"$game/Brindlemark" --frames 240 --screenshot "$shot" --data-dir "$data" > "$data.summary" 2> "$data.log" &
pid=$!
for _ in $(seq 1 60); do
  window=$(xwininfo -root -tree 2>/dev/null | awk '/"Brindlemark"/ { print $1; exit }')
  if [ -n "$window" ]; then
    xprop -id "$window" _NET_WM_ICON | grep -o 'Icon ([0-9]* x [0-9]*)' | head -1 > "$data.icon" || true
    [ -s "$data.icon" ] && break
  fi
  sleep 0.5
done
wait "$pid"
EOF
as_player xvfb-run -a -s "-screen 0 1280x1280x24" bash "$player/window-run.sh" "$game" "$player/shot.png" "$player/data" \
  || { status=$?; cat "$player/data.log" >&2; fail "the window run ended with $status"; }
echo "  $(cat "$player/data.summary")"
[ -s "$player/data.icon" ] || fail "the window shows no icon (_NET_WM_ICON)"
echo "  window icon: $(cat "$player/data.icon")"
# The picture is drawn at the window's pixels, 1 : 2, however large the window opened.
size=$(file -b "$player/shot.png" | grep -o '[0-9]* x [0-9]*' | head -1)
width=${size%% x *} height=${size##* x }
[ -n "$size" ] && [ "$height" -eq $((width * 2)) ] && [ "$width" -ge 300 ] || fail "no 1 : 2 screenshot (got ${size:-none})"
# A drawn picture does not compress to almost nothing, as a blank one would.
[ "$(stat -c %s "$player/shot.png")" -gt 20000 ] || fail "the screenshot looks blank"
echo "  screenshot $(stat -c %s "$player/shot.png") bytes"

grep -q "ALSA" "$player/data.log" && fail "the window run printed ALSA's lines"

echo "Start-up faults ..."
# Each must end with a message and exit code 1, never a signal or a runtime trace.
start_fault() {
  local what=$1 expected=$2 status=0
  shift 2
  as_player XDG_STATE_HOME="$player/state" "$@" xvfb-run -a -s "-screen 0 1280x1280x24" \
    "$game/Brindlemark" --frames 5 --data-dir "$player/data" > "$player/fault.out" 2> "$player/fault.err" || status=$?
  [ "$status" = 1 ] || { cat "$player/fault.err" >&2; fail "$what: the run ended with $status, not 1"; }
  grep -qF "$expected" "$player/fault.err" || { cat "$player/fault.err" >&2; fail "$what: the message does not say \"$expected\""; }
  grep -q "Exception" "$player/fault.err" && fail "$what: the message is a runtime trace"
  grep -qF "$expected" "$player/state/Brindlemark/log.txt" || fail "$what: the log does not say \"$expected\""
  echo "  $what: $(head -1 "$player/fault.err")"
}
start_fault "without OpenGL 3.3" "The game needs OpenGL 3.3" MESA_GL_VERSION_OVERRIDE=2.1
mv "$game/libraylib.so" "$player/libraylib.so"
start_fault "without libraylib.so" "The game's graphics library (libraylib.so) is missing"
mv "$player/libraylib.so" "$game/libraylib.so"

echo "Menu entry install ..."
xdg="$player/xdg"
as_player XDG_DATA_HOME="$xdg" "$game/install.sh" > /dev/null
entry="$xdg/applications/brindlemark.desktop"
[ -f "$entry" ] || fail "install.sh wrote no menu entry"
grep -qxF "Exec=\"$game/Brindlemark\"" "$entry" || fail "the menu entry does not start $game/Brindlemark"
[ -f "$xdg/icons/hicolor/256x256/apps/brindlemark.png" ] || fail "install.sh put no icon in place"
if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate "$entry" || fail "the menu entry is not a valid desktop entry"
fi
as_player XDG_DATA_HOME="$xdg" "$game/install.sh" --uninstall > /dev/null
[ ! -e "$entry" ] && [ ! -e "$xdg/icons/hicolor/256x256/apps/brindlemark.png" ] || fail "install.sh --uninstall left files"

echo "The Linux package runs without the SDK."
