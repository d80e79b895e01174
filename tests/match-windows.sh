#!/usr/bin/env bash
# Plays the first shots of matches in real windows: two games through a server of their own, and one against the robot.
# The pictures it takes are left in artifacts/window.
set -uo pipefail
cd "$(dirname "$0")/.."
[[ ${1:-} == --on-screen ]] || exec xvfb-run -a -s "-screen 0 1280x900x24 -noreset" tests/match-windows.sh --on-screen
source tests/checks.sh
source tests/screen.sh

pictures=artifacts/window
patience=90
scratch=$(mktemp -d)
mkdir -p "$pictures"
declare -A pids windows
trap 'kill "${pids[@]}" 2>/dev/null; wait; rm -rf "$scratch"' EXIT

use() { data=$scratch/$1 pid=${pids[$1]} window=${windows[$1]}; }

has_reported_times() { (($(grep -cs "$2" "$data/logs/analytics.log") >= $1)); }

# launch NAME X OPTION...
launch() {
  data=$scratch/$1
  start dotnet artifacts/bin/Plunko.Desktop/release/Plunko.Desktop.dll --data-dir "$data" "${@:3}"
  pids[$1]=$pid windows[$1]=${window:-}
  xdotool windowmove --sync "$window" "$2" 0
}

# open_lobby NAME X OPTION...
open_lobby() {
  data=$scratch/$1
  mkdir "$data" && seats_a_player "$1" && launch "$@" && goes_to_the_lobby
}

starts_a_server() {
  dotnet artifacts/bin/Plunko.Server/release/Plunko.Server.dll --port 0 --list-port 0 --robot-after 25 >"$scratch/server" &
  pids[server]=$!
  eventually grep -q http "$scratch/server" && list=$(grep -o 'http.*' "$scratch/server")
}

two_games_meet() {
  open_lobby alice 0 --server-list "$list" && open_lobby bruno 640 --server-list "$list" &&
    picks_the_first_stake && use alice && picks_the_first_stake && eventually has_reported '"GameType":"human"'
}

last_shot() { grep Vexil_PVP_UserShot "$scratch/$1/logs/analytics.log" | tail -1 | grep -o '"Velocity.*"RoomId"'; }

# both_play_shot N: whoever is on turn aims and shoots; both tables must strike the same ball the same way.
both_play_shot() {
  local name
  use alice && eventually has_reported_times "$1" Vexil_PVP_UserPkStart || return 1
  use "$(grep Vexil_PVP_UserPkStart "$data/logs/analytics.log" | tail -1 | grep -oP '"ShotTurnUid":"\K\w+')"
  sleep 1 && drag 313 56 353 56 && sleep 0.5
  import -silent -window root "$pictures/match-shot-$1.png"
  shoots || return 1
  for name in alice bruno; do
    use $name && eventually has_reported_times "$1" Vexil_PVP_UserShot || return 1
  done
  [[ $(last_shot alice) == "$(last_shot bruno)" ]]
}

comes_back_after_a_kill() {
  use bruno && kill -KILL "$pid" && ! wait "$pid" 2>/dev/null && launch bruno 640 --server-list "$list" &&
    eventually has_reported '"IsReconnect":1' && sleep 2 && import -silent -window root "$pictures/match-resumed.png"
}


meets_the_robot() {
  open_lobby carla 0 && sleep 1 && photograph match-lobby && picks_the_first_stake &&
    eventually has_reported '"GameType":"robot"' && eventually robot_has_shot && sleep 1 && shows_something match-robot
}

quit() {
  local name
  for name in "$@"; do use "$name" && quits_on TERM || return 1; done
}

check "a server starts" starts_a_server || finish
check "two games meet there" two_games_meet || finish
for shot in 1 2 3; do check "both play shot $shot" both_play_shot $shot || break; done
check "a killed game finds its match again" comes_back_after_a_kill
check "both quit" quit alice bruno
check "with no server list the robot plays" meets_the_robot
check "that game quits" quit carla
finish
