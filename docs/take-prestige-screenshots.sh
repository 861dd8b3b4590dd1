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

# The first mission's thirty seconds without a tap count as done, so its banner covers no picture.
flag Mission1Objective2
# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
side=(70 820 90 200)           # the developer buttons at the left edge, covered by a panel
panel=(60 200 960 800)         # the prestige panel, the perk store
middle=(120 620 840 300)       # where the prestige's warning and reward open
parts=(120 1240 840 400)       # the special deal's two parts

start
wait_loaded
tap_changed 88 1390 "${side[@]}"               # the prestige button, its badge lit: the tier the balance reaches
wait_stable "${panel[@]}"
shot 1
tap_changed 340 1242 "${middle[@]}"            # restart: the warning
shot 2
tap_changed 730 1114 "${middle[@]}"            # yes: the company starts over, the reward
shot 3
tap_changed 540 1144 "${side[@]}"              # OK: back on the main screen, the perk-store button is there
tap_changed 88 1188 "${side[@]}"               # the perk store
wait_stable "${panel[@]}"
shot 4
stop_checked
# The first special deal is due at the next launch.
sqlite3 "$data/prefs.db" "insert or replace into prefs values ('SpecialDeal1launch', 0, 3);"
start
wait_loaded
wait_still "${parts[@]}" 2                     # the deal screen comes up over the game as the loading bar ends
shot 5
tap_changed 316 1416 "${parts[@]}"             # part 1: the purchase card names the deal and its price
shot 6
stop_checked
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" "$shots/4.png" +append -resize 50% "$out/prestige.png"
convert "$shots/5.png" "$shots/6.png" +append -resize 50% "$out/special-deal.png"
echo "$kit_name: wrote $out/prestige.png and $out/special-deal.png"
