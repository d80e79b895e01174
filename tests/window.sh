#!/usr/bin/env bash
# Checks the Release build in its real window, on a virtual screen, with real pointer events.
# The pictures it takes are left in artifacts/window.
set -uo pipefail
cd "$(dirname "$0")/.."

# A screen that resets whenever a probe for the window hangs up may turn the starting game away.
[[ ${1:-} == --on-screen ]] || exec xvfb-run -a -s "-screen 0 1280x1100x24 -noreset" tests/window.sh --on-screen
source tests/checks.sh

game=(dotnet artifacts/bin/Plunko.Desktop/release/Plunko.Desktop.dll)
dev=(dotnet artifacts/bin/Plunko.Dev/release/Plunko.Dev.dll)
pictures=artifacts/window
scratch=$(mktemp -d)
data=$scratch/data
pid=
mkdir -p "$pictures"
trap '[[ -z $pid ]] || kill -KILL $pid 2>/dev/null; rm -rf "$scratch"' EXIT

# Without job control, the shell would start the game deaf to SIGINT.
set -m

# eventually COMMAND...: for up to 20 seconds, since a busy machine is slow but not wrong.
eventually() {
  local deadline=$((SECONDS + 20))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Plunko$' | head -1) && [[ -n $window ]]; }

start() {
  "$@" >"$scratch/out" 2>"$scratch/err" &
  pid=$!
  eventually find_window && xdotool windowmove --sync "$window" 0 0
}

has_ended() { ! kill -0 "$pid" 2>/dev/null; }

# quits_on SIGNAL: with exit code 0, having complained of nothing.
quits_on() {
  kill "-$1" "$pid" && eventually has_ended && wait "$pid" || return 1
  pid=
  ! grep . "$scratch/err"
}

# point X Y: to a place on the design canvas, which is 750 by 1334 from the bottom left and fills the window's height.
point() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $((WIDTH / 2 + ($1 - 375) * HEIGHT / 1334)) $((HEIGHT - $2 * HEIGHT / 1334))
}

# tap X Y: as quick as a trackpad's.
tap() { point "$1" "$2" && xdotool mousedown 1 sleep 0.01 mouseup 1; }

# Without a window, the program would wait for somebody to click on one.
photograph() { [[ -n ${window:-} ]] && import -silent -window "$window" "$pictures/$1.png"; }

shows_something() { photograph "$1" && (($(identify -format %k "$pictures/$1.png") > 200)); }

# differs_from BEFORE AFTER: takes the second picture.
differs_from() { photograph "$2" && ! compare -metric AE -fuzz 10% "$pictures/$1.png" "$pictures/$2.png" null: 2>/dev/null; }

# refuses WORDS COMMAND...: it ends with one line that has the words, and an exit code that is no crash's.
refuses() {
  local words=$1 said code
  shift
  said=$(timeout 20 "$@" 2>&1)
  code=$?
  ((code == 1 || code == 2)) && [[ $said == *"$words"* && $said != *$'\n'* ]] || { echo "exit code $code: $said"; return 1; }
}

draws_first_frame() { start "${game[@]}" --data-dir "$data" && eventually grep -os 'First frame.*' "$data/logs/game.log"; }

has_reported() { grep -qs "$1" "$data"/logs/*; }

# drag X1 Y1 X2 Y2: in steps, and slowly enough for a busy machine to see each of them.
drag() {
  local step steps=16
  point "$1" "$2" && xdotool mousedown 1 || return 1
  for ((step = 1; step <= steps; step++)); do
    sleep 0.04
    point $(($1 + ($3 - $1) * step / steps)) $(($2 + ($4 - $2) * step / steps))
  done
  xdotool sleep 0.1 mouseup 1
}

# As the guide's hand shows: the gear to the right, then the cue in the slider downwards.
plays_the_guided_shot() {
  eventually has_reported '"GuideView"' && sleep 0.5 && photograph guide-aim &&
    drag 100 56 560 56 && eventually has_reported Vexil_GuideCorrectAngle && photograph guide-shoot &&
    drag 688 1060 688 700 && eventually has_reported Vexil_GuideFinished
}

starts_the_first_level() {
  sleep 1 && photograph well-done && tap 375 335 && eventually has_reported Vexil_EnterDungeon && sleep 0.5 && shows_something level-1
}

has_clicks() { [[ $(tail -1 "$scratch/out") == "$1" ]]; }

answers_a_tap() {
  start "${dev[@]}" tap-card && eventually shows_something before-tap &&
    tap 375 667 && eventually has_clicks 1 && sleep 0.5 && eventually differs_from before-tap after-tap
}

loses_no_tap() {
  for _ in {1..20}; do tap 375 667 && sleep 0.06; done
  eventually has_clicks 21
}

# The button ends at 575; in a window this wide, a canvas that was stretched or left behind would miss one way or the other.
follows_a_resize() {
  xdotool windowsize --sync "$window" 1200 640 && sleep 1 &&
    tap 600 667 && tap 550 667 && eventually has_clicks 22 && sleep 0.5 && has_clicks 22 && shows_something wide
}

check "an unknown option is refused" refuses "--speed" "${game[@]}" --speed
check "a bad address is refused" refuses "http or https" "${game[@]}" --asset-url ftp://example.org
check "an unwritable data folder is refused" refuses "cannot be written" "${game[@]}" --data-dir /dev/null/plunko
check "no display is reported" refuses "no display" env -u DISPLAY "${game[@]}" --data-dir "$data"
check "old OpenGL is reported" refuses "OpenGL 3.3" env MESA_GL_VERSION_OVERRIDE=2.1 "${game[@]}" --data-dir "$data"

check "the game draws its first frame" draws_first_frame
check "the guided shot is played" plays_the_guided_shot
check "the first level starts" starts_the_first_level
check "a second game on the folder is refused" refuses "another game" "${game[@]}" --data-dir "$data"
check "SIGTERM quits" quits_on TERM

check "the picture answers a tap" answers_a_tap
check "no tap of 10 ms is lost" loses_no_tap
check "the canvas follows a resize" follows_a_resize
check "SIGINT quits" quits_on INT
finish
