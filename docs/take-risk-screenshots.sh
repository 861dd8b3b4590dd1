#!/usr/bin/env bash
# Retakes the README's screenshots of the black market, a business event and a raid: starts the
# game in developer test mode in a virtual display over a save at level 12 with 5.4M in hand and
# the first-time tutorial done, plays the black-market tutorial with taps where its hand points,
# buys a boost, then opens an event and a raid with the developer buttons. Writes
# docs/screenshots/black-market.png, business-event.png and raid.png (three moments each).
# Run from anywhere: docs/take-risk-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick and sqlite3.
set -euo pipefail

kit_name=take-risk-screenshots
. "$(dirname "$0")/screenshot-kit.sh" sqlite3

# A save at level 12 with 5.4M in hand, past every tutorial but the black market's.
played_save 12 5400000 5 1200
flag GlobalLeaderboardTutorialCompleted PlayerProfileTutorialCompleted EditTutorialDone EditResetTutorialDone

start
wait_loaded               # the black-market tutorial starts as it ends
wait_stable 0 0 360 160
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
