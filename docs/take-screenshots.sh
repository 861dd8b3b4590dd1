#!/usr/bin/env bash
# Retakes the README's screenshots from the game as it is: starts a new game in a virtual display,
# plays the first-time tutorial with taps where its hand points (three of its steps side by side
# make docs/screenshots/tutorial.png), then opens the upgrades and taps the tower, and writes
# docs/screenshots/upgrades.png and main-screen.png; last it opens the settings and the language
# panel from them, for settings.png and language.png.
# Run from anywhere: docs/take-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
size=540x960
width=${size%x*}

for c in Xvfb xdotool import convert; do
  command -v "$c" >/dev/null || { echo "take-screenshots: $c is missing (apt-get install xvfb xdotool imagemagick)" >&2; exit 1; }
done

dotnet build "$root/src/CrudeTower.Desktop" -c Release -nologo -v quiet >/dev/null
bin=$(ls -d "$root"/src/CrudeTower.Desktop/bin/Release/net*/ | head -n 1)
data=$(mktemp -d)
display=:$((400 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  rm -rf "$data"
}
trap cleanup EXIT
export DISPLAY=$display
sleep 1

window=""
for attempt in 1 2 3; do
  "$bin/CrudeTower" --data-dir "$data" --window "$size" --silent --test-mode >"$data/stdout.txt" 2>&1 &
  game=$!
  for _ in $(seq 1 100); do
    window=$(xdotool search --pid "$game" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    kill -0 "$game" 2>/dev/null || break
    sleep 0.1
  done
  [ -n "$window" ] && break
  echo "take-screenshots: no window on attempt $attempt, trying again" >&2
  kill "$game" 2>/dev/null || true
  game=""
done
[ -n "$window" ] || { echo "take-screenshots: the game opened no window (see $data/stdout.txt)" >&2; exit 1; }

# A tap at a point of the 1080 x 1920 reference screen (the window shows it at width / 1080).
tap() {
  local x=$(($1 * width / 1080)) y=$(($2 * width / 1080))
  xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.05 mouseup 1
  sleep "${3:-0.8}"
}

hold() {
  local x=$(($1 * width / 1080)) y=$(($2 * width / 1080))
  xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep "$3" mouseup 1
}

mkdir -p "$out"
shots=$(mktemp -d)
sleep 14                  # the loading bar
tap 540 1452 1.5          # test mode opens the language panel at the first launch: OK keeps English
tap 540 960 1.5           # the welcome page
import -window "$window" "$shots/1.png"
tap 540 1764 2            # the hand on UPGRADES
import -window "$window" "$shots/2.png"
tap 866 728 2.5           # the first staff member, free; its reveal may close after two seconds
tap 540 960 2             # the hire's reveal closes
tap 540 960 1.5           # two pages
tap 540 960 1.5
hold 540 1000 4.8 &       # the hold exercise: 40 hold clicks
sleep 1.6
import -window "$window" "$shots/3.png"
wait $!
sleep 1.2
tap 540 960 1             # the tap exercise: 30 taps
for _ in $(seq 1 30); do tap 540 1000 0.12; done
sleep 1.2
tap 540 960 1             # on to the land
tap 540 1764 2            # UPGRADES, the first territory, free
tap 866 728 2
tap 540 960 1.5           # two pages
tap 540 960 1.5
tap 324 1798 2            # the vault, two pages, INCREASE SIZE
tap 540 960 1.5
tap 540 960 1.5
tap 740 1477 2
tap 866 728 1.5           # the first two operations, free
tap 866 944 1.5
tap 540 960 1.5
tap 324 1798 2            # the vault again, a page, COLLECT
tap 540 960 1.5
tap 340 1477 2
tap 350 1187 1.5          # the first payout's notification prompt: no
tap 540 960 2             # the reward: the tutorial is done
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" +append -resize 50% "$out/tutorial.png"

tap 540 1764 1.5          # UPGRADES
tap 540 320 1.5           # the staff tab
import -window "$window" "$out/upgrades.png"
tap 974 220 1.5           # close the panel
for _ in $(seq 1 12); do tap 540 1000 0.15; done
sleep 2
import -window "$window" "$out/main-screen.png"
tap 988 394 1.5           # Settings
import -window "$window" "$shots/settings.png"
tap 540 758 1.5           # its language button
import -window "$window" "$shots/language.png"
convert "$shots/settings.png" "$shots/language.png" +append -resize 50% "$out/settings.png"
rm -rf "$shots"
xdotool windowclose "$window" 2>/dev/null || true
wait "$game" 2>/dev/null || true
game=""
echo "take-screenshots: wrote $out/tutorial.png, $out/upgrades.png, $out/main-screen.png and $out/settings.png"
