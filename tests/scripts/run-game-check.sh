#!/usr/bin/env bash
# Checks scripts/run-game.sh as a player uses it: started from another folder with relative paths,
# and started without a display.
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
cd "$work"
# The runs' log goes to the scratch folder, not the user's.
export XDG_STATE_HOME="$work/state"
passed=0
failed=0
check() {
  if eval "$2"; then
    passed=$((passed + 1))
  else
    echo "run-game.sh: $1" >&2
    failed=$((failed + 1))
  fi
}

# A damaged store in ./data is kept aside there: the data folder was read where the caller meant.
mkdir data
echo damaged >data/store.json
printf '0 down 300 600\n3 up 300 600\n' >script.txt
check "a headless run with relative paths ran" \
  '"$repo/scripts/run-game.sh" --headless --scene gallery --script script.txt --record record.txt --data-dir data >out.txt 2>err.txt'
check "--record record.txt is written in the caller's folder" '[ -s record.txt ]'
check "--data-dir data is the caller's ./data" '[ -f data/store-damaged-1.json ]'

if (unset DISPLAY WAYLAND_DISPLAY; "$repo/scripts/run-game.sh" --scene gallery --frames 2 --screenshot shot.png --data-dir data) >out.txt 2>err.txt; then
  check "a run without a display says it uses a virtual display" 'grep -q "virtual display (xvfb-run)" err.txt'
  check "--screenshot shot.png is written in the caller's folder" '[ -s shot.png ]'
else
  check "a run without a display and no xvfb-run says why (it said: $(tr '\n' ' ' <err.txt))" \
    '! command -v xvfb-run >/dev/null && grep -q "no display to open a window on" err.txt'
fi

echo "run-game.sh: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
