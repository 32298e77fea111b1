#!/usr/bin/env bash
# Plays a new player's first level in the real window, under Xvfb and with real mouse events.
# The arguments are the command that starts the game. It gets a fresh save directory of its own, unless
# MORVA_SAVE_DIR names the folder where it keeps its saves when it is told none. It is asked to quit with a TERM
# signal, or with the command whose words MORVA_QUIT gives. MORVA_SCREEN is the display's size, 1280x1080 if unset.
# It plays silently, unless SDL_AUDIO_DRIVER names a sound driver. A normal start says nothing of an error on the
# terminal, and keeps its log to the log file.
set -euo pipefail
source "$(dirname "$0")/packages.sh"

if [ -z "${MORVA_OWN_DISPLAY:-}" ]; then
  ensure_packages $DRAWING_PACKAGES $WINDOW_PACKAGES $PLAY_PACKAGES
  MORVA_OWN_DISPLAY=1 exec xvfb-run -a -s "-screen 0 ${MORVA_SCREEN:-1280x1080}x24" "$0" "$@"
fi

scratch=$(mktemp -d)
saves=${MORVA_SAVE_DIR:-$scratch/saves}
save_option=()
[ -n "${MORVA_SAVE_DIR:-}" ] || save_option=(--save-dir "$saves")
SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-dummy} "$@" ${save_option[@]+"${save_option[@]}"} --seed 1 >"$scratch/console.txt" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$scratch"' EXIT

fail() {
  cat "$scratch/console.txt"
  if [ -f "$saves/game.log" ]; then tail -n 40 "$saves/game.log"; else echo "There is no log at $saves/game.log." >&2; fi
  echo "In the window: $1" >&2
  exit 1
}

logged() { grep -qs "$1" "$saves/game.log"; }

is_won() { grep -qs '"winCount":1' "$saves/LevelData_BubbleGame"; }

# Whether the window holds far more colours than a blank or cleared one would.
shows_picture() {
  local shot=$scratch/window.xwd header colours
  xwd -silent -id "$window" -out "$shot" || return 1
  # The pixels, four bytes each, follow the header and the colour map: their sizes are the header's first and
  # twentieth numbers.
  read -ra header < <(od -An -N80 -tu4 --endian=big "$shot" | tr '\n' ' ')
  colours=$(tail -c +$((header[0] + header[19] * 12 + 1)) "$shot" | od -An -v -tx4 -w4 | sort -u | wc -l)
  [ "$colours" -ge 1000 ]
}

# click X Y, in the window's pixels from its top left
click() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.25 mouseup 1; }

# click_until WHAT CHECK POINT...: clicks the points in turn until the check passes; with no point it only waits.
click_until() {
  local what=$1 check=$2 points=("${@:3}") turn
  for ((turn = 0; turn < 60; turn++)); do
    $check && return
    kill -0 "$game" 2>/dev/null || fail "the game ended before $what"
    [ ${#points[@]} -eq 0 ] || click ${points[turn % ${#points[@]}]}
    sleep 1.5
  done
  fail "waited in vain until $what"
}

# xdotool gives up on a search when a window closes while it looks, as Wine's passing windows do; so it looks again.
find_window() {
  local turn
  for ((turn = 0; turn < 60; turn++)); do
    window=$(xdotool search --onlyvisible --name "^Morva Bubbles$" 2>/dev/null | head -n 1) || true
    [ -z "$window" ] || return 0
    kill -0 "$game" 2>/dev/null || return 1
    sleep 1
  done
  return 1
}

find_window || fail "no window opened"
xdotool getwindowgeometry "$window" | grep -q "546x972" || fail "the window is not 546 x 972"

level_drawn() { logged "Load Level Completed" && shows_picture; }
second_level_started() { logged "Start Level 2"; }

click_until "level 1 was drawn" level_drawn
echo "Level 1 is drawn in the window."
click_until "level 1 was won" is_won "273 300" "273 300" "110 120" "436 120" "273 300"
echo "Level 1 is won in the window."
click_until "Next led to level 2" second_level_started "310 696"
echo "The win popup's Next button answers."

if [ -n "${MORVA_QUIT:-}" ]; then
  $MORVA_QUIT >/dev/null || fail "the game could not be asked to quit"
else
  kill -TERM "$game"
fi
wait "$game" || fail "the game failed on quitting"
logged "OnApplicationQuit" || fail "the game did not hear of the quit"
! logged " exception: " || fail "the game logged an exception"
! logged "No face draws" || fail "a text has a letter that none of the game's faces draws"
# Wine's own lines, which name their channel, are Wine's affair.
says_error() { awk 'tolower($0) ~ /error/ && !/^[0-9a-f]+:(err|warn|fixme|trace):/ { found = 1 } END { exit !found }' "$1"; }
! says_error "$scratch/console.txt" || fail "the terminal shows an error"
! grep -q "Load Level Completed" "$scratch/console.txt" || fail "the log was echoed on the terminal"
