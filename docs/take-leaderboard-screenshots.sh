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

kit_name=take-leaderboard-screenshots
kit_clock=1
. "$(dirname "$0")/screenshot-kit.sh" sqlite3

set_int() { sqlite3 "$data/prefs.db" "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('$1', 0, $2);"; }
set_text() { sqlite3 "$data/prefs.db" "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ('$1', 2, '$2');"; }

# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
side=(70 820 90 200)           # the developer buttons at the left edge, covered by a panel
grid=(60 640 960 240)          # the profile's grid of avatars, frames, flags or figures
lower=(80 1000 920 300)        # where the profile tutorial's page opens
you=(80 900 920 140)           # where the ranking tutorial's page on the player's row opens
reward=(100 480 880 240)       # the season reward's title and rank

# A first launch makes the save; then a company at level 5 with four floors, staff and fields.
start
wait_loaded
stop_checked
flag didtutorialfinish NoAdPurchased EditTutorialDone EditResetTutorialDone CustomizeTutorialCompleted \
  CustomizeLocateTutorialCompleted PrestigeTutorialCompleted NotificationAlertShown RateTheGame \
  KavrostylSavedFloorData0Unlocked KavrostylSavedFloorData1Unlocked KavrostylSavedFloorData2Unlocked KavrostylSavedFloorData3Unlocked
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

# The first mission's thirty seconds without a tap count as done, so its banner covers no picture.
flag Mission1Objective2
# The profile tutorial: its welcome page, the profile button, the avatars page.
start
wait_loaded
wait_stable "${page_text[@]}"
tap_changed 540 1000 "${page_caption[@]}"      # the welcome page; then the hand on the profile button
tap_changed 990 790 "${side[@]}"               # the profile, and a page under its avatars
wait_stable "${lower[@]}"
shot p1
tap_changed 540 1500 "${lower[@]}"
# An avatar, a frame and a flag, then the statistics.
tap_changed 432 728 "${grid[@]}"               # the second avatar
tap_changed 540 540 "${grid[@]}"               # the frames
tap_changed 208 728 "${grid[@]}"               # the first frame
tap_changed 780 388 "${grid[@]}"               # the flag: the flags to choose from
tap_changed 208 918 "${grid[@]}"               # Canada's
shot p2
tap_changed 964 168 "${grid[@]}"               # OK
tap_changed 840 540 "${grid[@]}"               # the statistics
shot p3
convert "$shots/p1.png" "$shots/p2.png" "$shots/p3.png" +append -resize 50% "$out/profile.png"
stop_checked

# Level 6: the leaderboard tutorial starts the first season and scrolls to the player; then the friends tab.
for key in gamelevel ThreeTabCustomizeAnimation LevelAfterCustomize CustomizeLevel; do set_int "$key" 6; done
start
wait_loaded
wait_stable "${page_text[@]}"
tap_changed 540 1000 "${page_caption[@]}"      # its first page; then the hand on the ranking button
tap_changed 990 595 "${side[@]}"               # the ranking opens and scrolls to the player's row
wait_still "${you[@]}" 2
shot l1
tap_changed 540 1500 "${you[@]}"               # the page closes on the world list
shot l2
tap_changed 760 260 "${grid[@]}"               # the friends
shot l3
convert "$shots/l1.png" "$shots/l2.png" "$shots/l3.png" +append -resize 50% "$out/leaderboard.png"
stop_checked

# The season's stored end a year back, the player far ahead: the next launch opens the reward screen.
sqlite3 "$data/prefs.db" "UPDATE prefs SET value = value - 1 WHERE key = 'LeaderboardDataEndDaydateTime.Year';"
set_text LeaderboardWeekCurrency 900000000000000
set_text LeaderboardSessionCurrency 0
# A level far above what the level money reaches, so no level-up panel comes first.
for key in gamelevel ThreeTabCustomizeAnimation LevelAfterCustomize CustomizeLevel; do set_int "$key" 30; done
set_text KavrostelLevelCurrency 0
# The black market, open at that level, has had its tutorial, and every business event and raid has come.
set_int BlackMarketTutorialCompleted 1
for i in $(seq 0 39); do flag "EventRangeDone$i" "FBIRangeDone$i"; done
# The first special deal, due at this fourth launch, counts its launches from the start again.
set_int SpecialDeal1launch 0
start
wait_loaded
wait_still "${reward[@]}" 2                    # the ranking opens on the season's reward
shot reward
convert "$shots/reward.png" -resize 50% "$out/leaderboard-reward.png"
stop_checked
echo "take-leaderboard-screenshots: wrote $out/profile.png, $out/leaderboard.png and $out/leaderboard-reward.png"
