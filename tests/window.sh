#!/usr/bin/env bash
# Checks the Release build in its real window, on a virtual screen, with real pointer events.
# The pictures it takes are left in artifacts/window.
set -uo pipefail
cd "$(dirname "$0")/.."

# A screen that resets whenever a probe for the window hangs up may turn the starting game away.
[[ ${1:-} == --on-screen ]] || exec xvfb-run -a -s "-screen 0 1280x1100x24 -noreset" tests/window.sh --on-screen
source tests/checks.sh
source tests/screen.sh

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

# differs_from BEFORE AFTER: takes the second picture.
differs_from() { photograph "$2" && ! compare -metric AE -fuzz 10% "$pictures/$1.png" "$pictures/$2.png" null: 2>/dev/null; }

draws_first_frame() { start "${game[@]}" --data-dir "$data" && eventually grep -os 'First frame.*' "$data/logs/game.log"; }

# As the desktop layer tells its device log; a desktop it could not ask would say "screen-saver-not-held".
holds_the_screen_saver_off() { eventually has_reported screen-never-sleeps && ! has_reported screen-saver-not-held; }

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
check "the screen saver is held off while the game is shown" holds_the_screen_saver_off
check "the guided shot is played" plays_the_guided_shot
check "the first level starts" starts_the_first_level
check "a second game on the folder is refused" refuses "another game" "${game[@]}" --data-dir "$data"
check "SIGTERM quits" quits_on TERM
check "the screen saver is given back at the quit" has_reported screen-may-sleep

check "the picture answers a tap" answers_a_tap
check "no tap of 10 ms is lost" loses_no_tap
check "the canvas follows a resize" follows_a_resize
check "SIGINT quits" quits_on INT
finish
