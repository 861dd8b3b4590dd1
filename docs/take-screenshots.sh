#!/usr/bin/env bash
# Retakes the README's screenshots from the game as it is: starts a new game in a virtual display,
# plays its first minute with taps (the free first territory, staff member and operations, then a
# few taps on the tower) and writes docs/screenshots/main-screen.png and upgrades.png.
# Run from anywhere: docs/take-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
size=540x960
width=${size%x*}

for c in Xvfb xdotool import; do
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

sleep 14                  # the loading bar
tap 540 1760 1.5          # UPGRADES
tap 866 720 1.5           # the first territory, free (the panel closes after a first purchase)
tap 540 1760 1.5          # UPGRADES again
tap 540 320               # the staff tab
tap 866 720 1.5           # the first staff member, free
tap 860 320               # the operations tab
tap 866 720               # the first two operations, free
tap 866 936 1.5
mkdir -p "$out"
import -window "$window" "$out/upgrades.png"
tap 974 220 1.5           # close the panel
for _ in $(seq 1 12); do tap 540 1000 0.15; done
sleep 2
import -window "$window" "$out/main-screen.png"
xdotool windowclose "$window" 2>/dev/null || true
wait "$game" 2>/dev/null || true
game=""
echo "take-screenshots: wrote $out/main-screen.png and $out/upgrades.png"
