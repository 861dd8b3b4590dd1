#!/usr/bin/env bash
# Retakes the README's screenshots of the prestige panel, the perk store and a special deal: starts
# the game in developer test mode in a virtual display over a save at level 6 with 5M in hand and
# 12,345 spent, takes the prestige (warning, reward), spends the gold keys in the perk store, then
# lets the first special deal come and buys its first part on the purchase card. Writes
# docs/screenshots/prestige.png and special-deal.png (three moments each).
# Run from anywhere: docs/take-prestige-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick and sqlite3.
set -euo pipefail

kit_name=take-prestige-screenshots
. "$(dirname "$0")/screenshot-kit.sh" sqlite3

played_save 6 5000000 5 55
sqlite3 "$data/prefs.db" <<SQL
insert or replace into prefs values ('KavrostelExpenseCurrency', 2, '12345');
insert or replace into prefs values ('KavrostelLevelCurrency', 2, '7000');
SQL
flag GlobalLeaderboardTutorialCompleted PlayerProfileTutorialCompleted EditTutorialDone EditResetTutorialDone \
  CustomizeTutorialCompleted CustomizeLocateTutorialCompleted BlackMarketTutorialCompleted PrestigeTutorialCompleted PrestigeStoreCompleted

start
sleep 10
tap 88 1390               # the prestige button, its badge lit: the tier the balance reaches
shot 1
tap 340 1242              # restart: the warning
shot 2
tap 730 1114 1.5          # yes: the company starts over, the reward
shot 3
tap 540 1144 2            # OK: back on the main screen, the perk-store button is there
tap 88 1188 1.5           # the perk store
shot 4
stop
# The first special deal is due at the next launch.
sqlite3 "$data/prefs.db" "insert or replace into prefs values ('SpecialDeal1launch', 0, 3);"
start
sleep 10                  # the deal screen comes up over the game as the loading bar ends
shot 5
tap 316 1416              # part 1: the purchase card names the deal and its price
shot 6
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" "$shots/4.png" +append -resize 50% "$out/prestige.png"
convert "$shots/5.png" "$shots/6.png" +append -resize 50% "$out/special-deal.png"
echo "$kit_name: wrote $out/prestige.png and $out/special-deal.png"
