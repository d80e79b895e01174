#!/usr/bin/env bash
# Plays the published Windows folder under wine on a virtual screen, with real pointer events, as window.sh plays the
# Linux build: on a data folder with a drive letter, on the default one under %APPDATA%, and on a second drive.
# The pictures it takes are left in artifacts/wine, those of the default folder in artifacts/wine/appdata.
set -uo pipefail
cd "$(dirname "$0")/.."

[[ ${1:-} == --on-screen ]] || exec xvfb-run -a -s "-screen 0 1280x1100x24 -noreset" tests/wine.sh --on-screen
source tests/checks.sh
source tests/screen.sh

published=artifacts/publish/Plunko.Desktop/release_win-x64
pictures=artifacts/wine
scratch=$(mktemp -d)
pid=
patience=40
mkdir -p "$pictures"
trap '[[ -z $pid ]] || kill -KILL $pid 2>/dev/null; wineserver -k 2>/dev/null; rm -rf "$scratch"' EXIT

# A system of its own, made afresh, without a sound driver: the game must carry on without a device. The folder
# brings its own runtime, so wine's installers of one and of a browser are not wanted while the system is made; later,
# wine's stand-in for the runtime is still what loads an assembly.
export WINEPREFIX=$scratch/wine WINEDEBUG=-all WINEDLLOVERRIDES='winealsa.drv,winepulse.drv='
# The runtime maps its compiled code twice, once to write and once to run, and wine 8 does not always keep up: now and
# then the game died as its window closed with "Unhandled page fault on execute access". Windows itself maps that memory
# as the runtime asks; under wine the code is mapped once.
export DOTNET_EnableWriteXorExecute=0
drive=$WINEPREFIX/drive_c
game=(wine "$PWD/$published/Plunko.Desktop.exe")
set -m

prepares_wine() {
  WINEDLLOVERRIDES="$WINEDLLOVERRIDES;mscoree,mshtml=" timeout 120 wineboot --init &>"$scratch/boot" && wineserver --wait || { cat "$scratch/boot"; return 1; }
}

# use_folder FOLDER DATA: the folder as the game is told it (none for the default), and where this side sees it.
use_folder() {
  played=("${game[@]}" ${1:+--data-dir "$1"})
  data=$2
}

# Logs are kept from start to start: what one start wrote is what follows the length that its log had before it.
declare -A sizes
start_played() {
  for log in game analytics; do sizes[$log]=$(stat -c %s "$data/logs/$log.log" 2>/dev/null || echo 0); done
  start "${played[@]}"
}

# logged LOG WORDS: since this start.
logged() { tail -c "+$((sizes[$1] + 1))" "$data/logs/$1.log" 2>/dev/null | grep -q "$2"; }

# draws_first_frame PICTURE: and says after how long.
draws_first_frame() {
  start_played && eventually logged game 'First frame' && shows_something "$1" &&
    tail -c "+$((sizes[game] + 1))" "$data/logs/game.log" | grep -o 'First frame.*'
}

# As the guide's hand shows: the gear to the right, then the cue in the slider downwards.
plays_the_guided_shot() {
  eventually has_reported '"GuideView"' && sleep 0.5 && photograph guide-aim &&
    drag 100 56 560 56 && eventually has_reported Vexil_GuideCorrectAngle && photograph guide-shoot &&
    drag 688 1060 688 700 && eventually has_reported Vexil_GuideFinished && photograph well-done
}

# holds FILE: another program keeps it open, as Windows' own programs do, until there is a file "release" in C:\.
holds() {
  printf '@echo off\r\necho.>C:\\held\r\n:wait\r\nif not exist C:\\release goto wait\r\n' >"$drive/hold.bat"
  wine cmd /c "C:\\hold.bat < $1" &>/dev/null &
  eventually test -e "$drive/held"
}

lets_go() { touch "$drive/release"; }

starts_again() {
  draws_first_frame second-start && eventually logged analytics Vexil_StartupLoadingFinished && ! logged analytics Vexil_EnterGuide &&
    sleep 0.5 && photograph start-button
}

# The guide's end is saved while a program has the file open, and the window is closed before it lets go.
saves_past_a_held_file() {
  holds 'C:\plunko-data\preferences.json' && plays_the_guided_shot && closes && sleep 0.5 && lets_go &&
    quits_after_saving
}

# Alt+F4 is how Windows closes the window in front: the system turns it into the same request as the close button.
closes() { xdotool windowfocus --sync "$window" && xdotool key alt+F4; }

closes_after_saving() { closes && quits_after_saving; }

plays_and_closes() { plays_the_guided_shot && closes_after_saving; }

quits_after_saving() {
  eventually has_ended && wait "$pid" || return 1
  pid=
  ! grep . "$scratch/err" && [[ -s $data/player.json && -s $data/preferences.json && -z $(find "$data" -name '*.new') ]]
}

# The built-in server, on its loopback socket, pairs the player with the robot.
meets_the_robot() {
  mkdir -p "$data" && seats_a_player wine && start_played && goes_to_the_lobby && picks_the_first_stake &&
    eventually has_reported '"GameType":"robot"' && sleep 1 && shows_something match-robot
}

check "wine prepares its system" prepares_wine || finish

use_folder 'C:\plunko-data' "$drive/plunko-data"
check "the game draws its first frame" draws_first_frame first-frame
check "the guided shot is played and saved while the file is held" saves_past_a_held_file
check "a second start finds the guide finished" starts_again
check "a second game on the folder is refused" refuses "another game" "${played[@]}"
check "closing it again saves and quits" closes_after_saving

use_folder "" "$drive/users/$(id -un)/AppData/Roaming/Plunko"
pictures=artifacts/wine/appdata
mkdir -p "$pictures"
check "the game draws its first frame in %APPDATA%" draws_first_frame first-frame
check "the guided shot is played there, saved and closed" plays_and_closes
check "a second start there finds the guide finished" starts_again
check "a second game there is refused" refuses "another game" "${played[@]}"
check "closing the window saves there and quits" closes_after_saving

# On a second drive, which wine keeps as a link in its system folder.
mkdir "$scratch/d" && ln -s "$scratch/d" "$WINEPREFIX/dosdevices/d:"
use_folder 'D:\match' "$scratch/d/match"
check "with no server list the robot plays" meets_the_robot
check "that game saves and quits" closes_after_saving
finish
