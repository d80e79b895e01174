# Driving a game's window, for the scripts that source this. They set $scratch, $pictures and the game's $data folder.

# eventually COMMAND...: for 20 seconds, or $patience, since a busy machine is slow but not wrong.
eventually() {
  local deadline=$((SECONDS + ${patience:-20}))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

find_window() { window=$(xdotool search --all --onlyvisible --pid "$pid" --name '^Plunko$' | head -1) && [[ -n $window ]]; }

start() {
  "$@" >"$scratch/out" 2>"$scratch/err" &
  pid=$!
  eventually find_window && xdotool windowmove --sync "$window" 0 0
}

# refuses WORDS COMMAND...: it ends with one line that has the words, and an exit code that is no crash's.
refuses() {
  local words=$1 said code
  shift
  said=$(timeout "${patience:-20}" "$@" 2>&1)
  code=$?
  ((code == 1 || code == 2)) && [[ $said == *"$words"* && $said != *$'\n'* ]] || { echo "exit code $code: $said"; return 1; }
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

# seats_a_player ID: in $data, one who has been through the guide, has had today's gift and has some gold.
seats_a_player() {
  echo "{\"firstGuide\": 1, \"Game_VipDailyGift_$(date +%y%m%d)\": 1}" >"$data/preferences.json"
  echo "{\"User\": \"{\\\"Gold\\\": 500, \\\"Uuid\\\": \\\"$1\\\"}\"}" >"$data/player.json"
}

# taps_until EVENT X Y: a screen that is still opening lets a tap go by.
taps_until() { sleep 0.5 && has_reported "$1" || { tap "$2" "$3" && false; }; }

# From the start-up screen of a player seated so, to the match tab.
goes_to_the_lobby() {
  eventually has_reported Vexil_StartupLoadingFinished &&
    eventually taps_until '"MainPanel"' 375 130 && eventually taps_until Vexil_PVP_TouchPvpTab 375 70
}

picks_the_first_stake() { eventually taps_until Vexil_PVP_TouchPvpLevel 375 940; }

# A gentle stroke, which is unlikely to end the match.
shoots() { sleep 1 && drag 688 1110 688 880; }

# The player shoots whenever the table allows it, until the robot has had a shot too.
robot_has_shot() { grep -s Vexil_PVP_UserShot "$data/logs/analytics.log" | grep -q '"ShotTurnUid":"[0-9]' || { shoots && false; }; }
