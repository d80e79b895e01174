#!/usr/bin/env bash
# Every check of the project. It carries on past a failed one, and its last line counts them.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
source tests/checks.sh

# install_packages [--with-recommends] PACKAGE...: those missing. Where there is no apt, it is left to the reader.
install_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() sudo=() recommends=--no-install-recommends
  [[ $1 == --with-recommends ]] && recommends= && shift
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed" ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq $recommends "${missing[@]}"
}

# Each test is counted, so that the last line says how many ran.
run_tests() {
  local results=artifacts/test-results status
  rm -rf "$results"
  dotnet test tests/Plunko.Tests -c Release --no-build --results-directory "$results" --logger 'trx;LogFileName=tests.trx'
  status=$?
  passed=$((passed + $(grep -c '<UnitTestResult .*outcome="Passed"' "$results/tests.trx")))
  return $status
}

dev() { dotnet run -c Release --no-build --project dev/Plunko.Dev -- "$@"; }

# The committed levels, tables and sounds are what content build makes of the code as it stands.
content_is_built() {
  dev content build || return 1
  local changed
  changed=$(git status --porcelain -- content)
  [[ -z $changed ]] || { echo "content build changed what is committed:"; echo "$changed"; return 1; }
}

# soak NAME COUNT [OPTION...]: a short round, on one seed so that a change is judged by the same cases as the last.
soak() { dev soak "$1" --count "$2" --seed 1 --jobs 2 "${@:3}"; }

# Whatever draws starts a virtual screen of its own, and keeps off the desktop.
unset DISPLAY

check "packages" install_packages xvfb xauth xdotool imagemagick libgl1 libgl1-mesa-dri libxss1
check "release build" dotnet build -c Release -v quiet || finish
check "debug build" dotnet build -c Debug -v quiet
check "formatting" dotnet format --verify-no-changes --no-restore
check "tests" run_tests
check "content built" content_is_built
check "content" dev content check
# Its floors are this seed's figures, so that one more miss fails it.
check "soak shots" soak shots 2000 --floors exact
check "soak campaign" soak campaign 30
check "soak matches" soak matches 4
check "soak relay" soak relay 2
check "soak monkey" soak monkey 5000
check "soak kills" soak kills 12
check "soak assets" soak assets 40
check "gallery" dev gallery artifacts/gallery
check "menus in German" dev gallery artifacts/gallery-de --only Menus --language de
check "window" tests/window.sh
check "match windows" tests/match-windows.sh
# Wine opens the libraries of OpenGL and of the screen's input and modes only where they are, and only recommends them.
check "wine" install_packages --with-recommends wine wine64 &&
  check "windows folder" dotnet publish src/Plunko.Desktop -c Release -r win-x64 --self-contained -v quiet &&
  check "windows window" tests/wine.sh
# Built, so that it keeps building; nothing here can run it.
check "macOS folder" dotnet publish src/Plunko.Desktop -c Release -r osx-arm64 --self-contained -v quiet
finish
