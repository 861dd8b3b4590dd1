#!/usr/bin/env bash
# Retakes the README's screenshots of the black market, a business event and a raid: starts the
# game in developer test mode in a virtual display over a save at level 12 with 5.4M in hand and
# the first-time tutorial done, plays the black-market tutorial with taps where its hand points,
# buys a boost, then opens an event and a raid with the developer buttons. Writes
# docs/screenshots/black-market.png, business-event.png and raid.png (three moments each).
# Run from anywhere: docs/take-risk-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick and sqlite3.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
size=540x960
width=${size%x*}

for c in Xvfb xdotool import convert sqlite3; do
  command -v "$c" >/dev/null || { echo "take-risk-screenshots: $c is missing" >&2; exit 1; }
done

dotnet build "$root/src/CrudeTower.Desktop" -c Release -nologo -v quiet >/dev/null
bin=$(ls -d "$root"/src/CrudeTower.Desktop/bin/Release/net*/ | head -n 1)
data=$(mktemp -d)
shots=$(mktemp -d)
display=:$((400 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  rm -rf "$data" "$shots"
}
trap cleanup EXIT
export DISPLAY=$display
sleep 1

start() {
  "$bin/CrudeTower" --data-dir "$data" --window "$size" --silent --test-mode >"$data/stdout.txt" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 100); do
    window=$(xdotool search --pid "$game" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || { echo "take-risk-screenshots: the game opened no window (see $data/stdout.txt)" >&2; exit 1; }
}

stop() {
  kill -TERM "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  game=""
}

# A tap at a point of the 1080 x 1920 reference screen (the window shows it at width / 1080).
tap() {
  local x=$(($1 * width / 1080)) y=$(($2 * width / 1080))
  xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.05 mouseup 1
  sleep "${3:-1.2}"
}

shot() { import -window "$window" "$shots/$1.png"; }

# A first run writes a fresh save; the save is then moved on to the player this needs.
start
sleep 4
stop
sqlite3 "$data/prefs.db" <<'SQL'
insert or replace into prefs values ('didtutorialfinish', 0, 1);
insert or replace into prefs values ('TutorialActiveNumber', 0, 25);
insert or replace into prefs values ('KavrostelLaunchCounter', 0, 3);
insert or replace into prefs values ('gamescore', 2, '5400000');
insert or replace into prefs values ('gamelevel', 0, 12);
insert or replace into prefs values ('ThreeTabCustomizeAnimation', 0, 12);
insert or replace into prefs values ('GlobalLeaderboardTutorialCompleted', 0, 1);
insert or replace into prefs values ('PlayerProfileTutorialCompleted', 0, 1);
insert or replace into prefs values ('KavrostelSavedCharacterDataLevel0', 0, 5);
insert or replace into prefs values ('KavrostelSavedCharacterDataAnimation0', 0, 1);
insert or replace into prefs values ('KavrostylSavedFloorData0Unlocked', 0, 1);
insert or replace into prefs values ('tatalreput', 2, '1200');
SQL

start
sleep 10                  # the loading bar; the black-market tutorial starts as it ends
tap 540 1000              # its first page
tap 990 1590 1.5          # the hand on the black-market button
tap 540 1000              # three pages in the market
tap 540 1000
tap 540 1000
shot 1                    # the hand on the free first item
tap 859 455 1.2           # bought: the risk wheel turns
shot 2
sleep 3
tap 540 1000              # two more pages, and the market closes
tap 540 1000 1.5
tap 990 1590 1.5          # the market from the main screen
tap 859 1385 1            # "Double or nothing": the confirmation with its risk
shot 3
tap 758 1160 0.8          # cancel
convert "$shots/1.png" "$shots/3.png" "$shots/2.png" +append -resize 50% "$out/black-market.png"

tap 962 180 1             # close the market
tap 96 854 0.6            # the developer's event button: the bell
shot 4
sleep 1.6
shot 5
tap 540 900 0.8           # the first choice
shot 6
convert "$shots/4.png" "$shots/5.png" "$shots/6.png" +append -resize 50% "$out/business-event.png"
tap 540 1586 1            # claim

tap 96 976 2              # the developer's raid button: the siren, then the notice
shot 7
tap 540 1220 0.8          # the face-down cards
shot 8
tap 540 760 0.8           # a card
shot 9
convert "$shots/7.png" "$shots/8.png" "$shots/9.png" +append -resize 50% "$out/raid.png"
stop
echo "take-risk-screenshots: wrote $out/black-market.png, business-event.png and raid.png"
