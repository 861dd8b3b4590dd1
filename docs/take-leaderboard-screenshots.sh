#!/usr/bin/env bash
# Retakes the README's leaderboard and profile screenshots: a mid-game save (level 5, first-time
# tutorial done) in a virtual display, the network time from a local web server's "date" header;
# plays the profile tutorial (picks an avatar, a frame and a flag), then at level 6 the
# leaderboard tutorial, the friends tab, and, with the season's stored end moved into the past,
# the reward screen of the next launch. Writes docs/screenshots/profile.png, leaderboard.png and
# leaderboard-reward.png.
# Run from anywhere: docs/take-leaderboard-screenshots.sh
# Needs the .NET SDK, Xvfb, xdotool, imagemagick, sqlite3 and python3 (for the local date server).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
size=540x960
width=${size%x*}
for c in Xvfb xdotool import convert sqlite3 python3; do
  command -v "$c" >/dev/null || { echo "take-leaderboard-screenshots: $c is missing" >&2; exit 1; }
done

dotnet build "$root/src/CrudeTower.Desktop" -c Release -nologo -v quiet >/dev/null
bin=$(ls -d "$root"/src/CrudeTower.Desktop/bin/Release/net*/ | head -n 1)
data=$(mktemp -d)
shots=$(mktemp -d)
port=$((20000 + RANDOM % 20000))
display=:$((400 + RANDOM % 400))
python3 -m http.server "$port" --bind 127.0.0.1 --directory "$shots" >/dev/null 2>&1 &
clock=$!
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  kill "$xvfb" "$clock" 2>/dev/null || true
  rm -rf "$data" "$shots"
}
trap cleanup EXIT
export DISPLAY=$display
sleep 1

window=""
launch() {
  "$bin/CrudeTower" --data-dir "$data" --window "$size" --silent --test-mode --set "networkClockUrl=http://127.0.0.1:$port/" >"$data/stdout.txt" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 100); do
    window=$(xdotool search --pid "$game" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || { echo "take-leaderboard-screenshots: the game opened no window" >&2; exit 1; }
}
quit() { kill -TERM "$game"; wait "$game" || true; game=""; }
tap() {
  local x=$(($1 * width / 1080)) y=$(($2 * width / 1080))
  xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.05 mouseup 1
  sleep "${3:-1.2}"
}
set_int() { sqlite3 "$data/prefs.db" "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('$1', 0, $2);"; }
set_text() { sqlite3 "$data/prefs.db" "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('$1', 2, '$2');"; }

# A first launch makes the save; then a company at level 5 with four floors, staff and fields.
launch
sleep 4
quit
for key in didtutorialfinish NoAdPurchased EditTutorialDone EditResetTutorialDone CustomizeTutorialCompleted \
  CustomizeLocateTutorialCompleted PrestigeTutorialCompleted NotificationAlertShown RateTheGame \
  KavrostylSavedFloorData0Unlocked KavrostylSavedFloorData1Unlocked KavrostylSavedFloorData2Unlocked KavrostylSavedFloorData3Unlocked; do
  set_int "$key" 1
done
for key in gamelevel ThreeTabCustomizeAnimation LevelAfterCustomize CustomizeLevel; do set_int "$key" 5; done
set_int TutorialActiveNumber 25
set_int KavrostelLaunchCounter 5
set_int KavrostelSavedCharacterDataLevel0 10
set_int KavrostelSavedCharacterDataLevel1 6
set_int KavrostelSavedCharacterDataLevel2 3
set_int MarnivelSavedTerritoriesDataLevel0 8
set_int MarnivelSavedTerritoriesDataLevel1 4
set_text gamescore 3100000000
set_text KavrostelLevelCurrency 3100000000
set_text KavrostelTotalCurrency 9000000000
set_text tatalreput 12000
set_text territorytotal 35000
set_text LeaderboardWeekCurrency 2500000000

# The profile tutorial: its welcome page, the profile button, the avatars page.
launch
sleep 12
tap 540 1000
tap 990 790 1.5
import -window "$window" "$shots/p1.png"
tap 540 1500
# An avatar, a frame and a flag, then the statistics.
tap 432 728 0.6
tap 540 540 0.6
tap 208 728 0.6
tap 780 388 0.8
tap 208 918 0.6
import -window "$window" "$shots/p2.png"
tap 964 168 0.8
tap 840 540 0.8
import -window "$window" "$shots/p3.png"
convert "$shots/p1.png" "$shots/p2.png" "$shots/p3.png" +append -resize 50% "$out/profile.png"
quit

# Level 6: the leaderboard tutorial starts the first season and scrolls to the player; then the friends tab.
for key in gamelevel ThreeTabCustomizeAnimation LevelAfterCustomize CustomizeLevel; do set_int "$key" 6; done
launch
sleep 12
tap 540 1000
tap 990 595 7
import -window "$window" "$shots/l1.png"
tap 540 1500 1
import -window "$window" "$shots/l2.png"
tap 760 260 1.5
import -window "$window" "$shots/l3.png"
convert "$shots/l1.png" "$shots/l2.png" "$shots/l3.png" +append -resize 50% "$out/leaderboard.png"
quit

# The season's stored end a year back, the player far ahead: the next launch opens the reward screen.
sqlite3 "$data/prefs.db" "UPDATE prefs SET value = value - 1 WHERE key = 'LeaderboardDataEndDaydateTime.Year';"
set_text LeaderboardWeekCurrency 900000000000000
set_text LeaderboardSessionCurrency 0
# A level far above what the level money reaches, so no level-up panel comes first.
for key in gamelevel ThreeTabCustomizeAnimation LevelAfterCustomize CustomizeLevel; do set_int "$key" 30; done
set_text KavrostelLevelCurrency 0
# The black market, open at that level, has had its tutorial, and every business event and raid has come.
set_int BlackMarketTutorialCompleted 1
for i in $(seq 0 39); do set_int "EventRangeDone$i" 1; set_int "FBIRangeDone$i" 1; done
launch
sleep 12
sleep 1
import -window "$window" "$out/leaderboard-reward.png"
convert "$out/leaderboard-reward.png" -resize 50% "$out/leaderboard-reward.png"
quit
echo "take-leaderboard-screenshots: wrote $out/profile.png, $out/leaderboard.png and $out/leaderboard-reward.png"
