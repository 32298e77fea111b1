#!/usr/bin/env bash
# Plays a new player's first level in the real window, under Xvfb and with real mouse events.
# The arguments are the command that starts the game.
set -euo pipefail
source "$(dirname "$0")/packages.sh"

if [ -z "${MORVA_OWN_DISPLAY:-}" ]; then
  ensure_packages $DRAWING_PACKAGES $WINDOW_PACKAGES xvfb xauth xdotool
  MORVA_OWN_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x1080x24" "$0" "$@"
fi

saves=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy "$@" --save-dir "$saves" --seed 1 >"$saves/console.txt" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$saves"' EXIT

fail() {
  cat "$saves/console.txt"
  echo "In the window: $1" >&2
  exit 1
}

logged() { grep -qs "$1" "$saves/game.log"; }

is_won() { grep -qs '"winCount":1' "$saves/LevelData_BubbleGame"; }

# click X Y, in the window's pixels from its top left
click() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.25 mouseup 1; }

# click_until WHAT CHECK POINT...: clicks the points in turn until the check passes.
click_until() {
  local what=$1 check=$2 points=("${@:3}") turn
  for ((turn = 0; turn < 60; turn++)); do
    $check && return
    kill -0 "$game" 2>/dev/null || fail "the game ended before $what"
    click ${points[turn % ${#points[@]}]}
    sleep 1.5
  done
  fail "waited in vain until $what"
}

window=$(timeout 60 xdotool search --sync --onlyvisible --name "^Morva Bubbles$") || fail "no window opened"
xdotool getwindowgeometry "$window" | grep -q "546x972" || fail "the window is not 546 x 972"

second_level_started() { logged "Start Level 2"; }

click_until "level 1 was won" is_won "273 300" "273 300" "110 120" "436 120" "273 300"
echo "Level 1 is won in the window."
click_until "Next led to level 2" second_level_started "310 696"
echo "The win popup's Next button answers."

kill -TERM "$game"
wait "$game" || fail "the game failed on quitting"
logged "OnApplicationQuit" || fail "the game did not hear of the quit"
! logged " exception: " || fail "the game logged an exception"
