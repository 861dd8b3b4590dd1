#!/usr/bin/env bash
# Retakes the cloud save's picture: a first computer (a save at level 9 with 2.5M in hand and two
# prestige resets) signs in from the settings and uploads its save to a cloud folder; a second one,
# with a data folder of its own at level 4, signs in with the same address and is shown the
# chooser. The chooser and its take-the-cloud-copy question side by side make
# docs/screenshots/cloud-chooser.png.
# Run from anywhere: docs/take-cloud-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick, sqlite3 and python3.
set -euo pipefail

kit_name=take-cloud-screenshots
kit_clock=1
. "$(dirname "$0")/screenshot-kit.sh" sqlite3 python3

email=driller@example.com
cloud=$(mktemp -d)
first=$data
kit_args=(--set "cloudBucket=folder:$cloud")
trap 'kit_cleanup; rm -rf "$cloud" "$first"' EXIT

# past_everything: the save has seen every tutorial, event and raid, so nothing opens over the main screen.
past_everything() {
  flag GlobalLeaderboardTutorialCompleted PlayerProfileTutorialCompleted EditTutorialDone EditResetTutorialDone \
    CustomizeTutorialCompleted CustomizeLocateTutorialCompleted PrestigeTutorialCompleted PrestigeStoreCompleted \
    BlackMarketTutorialCompleted NotificationAlertShown RateTheGame NoAdPurchased
  for i in $(seq 0 39); do flag "EventRangeDone$i" "FBIRangeDone$i"; done
  sqlite3 "$data/prefs.db" "insert or replace into prefs values ('CustomizeLevel', 0, $1);
insert or replace into prefs values ('LevelAfterCustomize', 0, $1);"
}

# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
side=(70 820 90 200)           # the developer buttons at the left edge, covered by the settings
card=(200 560 680 120)         # the sign-in card's title, over the settings
header=(160 530 280 60)        # the chooser's "This computer" header
question=(100 600 880 700)     # the middle of the chooser, where its question opens

# sign_in: Settings, Sign in, the address typed into the sign-in card, and Enter for its Sign in
# (the field takes every typed character before the Enter after them).
sign_in() {
  local before
  tap_changed 988 394 "${side[@]}"             # Settings
  tap_changed 516 970 "${card[@]}"             # Sign in: the card asks for the address
  xdotool type --window "$window" --delay 40 "$email"
  before=$(region "${card[@]}")
  xdotool key --window "$window" Return
  wait_changed "${card[@]}" "$before"          # the card gives way to the sign-in's progress
}

# wait_blue X Y W H: waits until the rect is blue on the whole (at most 60 s), say the chooser's
# "This computer" header, where the settings panel under it shows cream and green.
wait_blue() {
  local bluer
  for _ in $(seq 1 240); do
    bluer=$(_kit_crop "$@" | convert - -resize '1x1!' -format '%[fx:int(255*(b-r))]' info: 2>/dev/null || echo 0)
    [ "$bluer" -gt 80 ] && return 0
    sleep 0.25
  done
  _kit_fail "the window showed nothing blue at $1 $2 in 60 s"
}

played_save 9 2500000 5 40
past_everything 9
sqlite3 "$data/prefs.db" "insert or replace into prefs values ('prestigelevel', 0, 3);
insert or replace into prefs values ('territorytotal', 2, '1200');
insert or replace into prefs values ('KavrostelLevelCurrency', 2, '45000');"
start
wait_loaded
wait_stable 0 0 200 120
sign_in
for _ in $(seq 1 60); do
  [ -n "$(find "$cloud" -name '*pmrzbk.json' 2>/dev/null)" ] && break
  sleep 0.5
done
[ -n "$(find "$cloud" -name '*pmrzbk.json')" ] || { echo "$kit_name: the first computer uploaded nothing (see $data/crudetower.log)" >&2; exit 1; }
stop_checked

data=$(mktemp -d)
played_save 4 5000 2 10
past_everything 4
sqlite3 "$data/prefs.db" "insert or replace into prefs values ('territorytotal', 2, '30');
insert or replace into prefs values ('KavrostelLevelCurrency', 2, '1000');"
start
wait_loaded
wait_stable 0 0 200 120
sign_in
wait_blue "${header[@]}"                       # the chooser opens over the settings
wait_stable 100 300 880 1300                   # and shows both columns
shot chooser
tap_changed 774 1562 "${question[@]}"          # Take this: the question
shot question
convert "$shots/chooser.png" "$shots/question.png" -resize 270x480 +append "$out/cloud-chooser.png"
tap_changed 350 1148 "${question[@]}"          # No: nothing is written
stop_checked
rm -rf "$data"
echo "$kit_name: wrote $out/cloud-chooser.png"
