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

# A save at level 12 with 5.4M in hand, past every tutorial but the black market's. The raid and
# event ranges up to the balance have come, so none interrupts unasked (5.4M lies in the third raid
# range); the developer buttons open those of the first range left.
played_save 12 5400000 5 1200
flag GlobalLeaderboardTutorialCompleted PlayerProfileTutorialCompleted EditTutorialDone EditResetTutorialDone
for i in 0 1 2; do flag "EventRangeDone$i" "FBIRangeDone$i"; done

# The first mission's thirty seconds without a tap count as done, so its banner covers no picture.
flag Mission1Objective2
# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
title=(500 40 540 100)         # the balance, dimmed under the market
page=(60 660 960 480)          # a tutorial page in the market
badge=(30 30 320 130)          # the level badge: dimmed under a card
market=(100 700 880 400)       # the middle of the market's list, where a deal's confirmation opens
card=(600 240 400 560)         # the right half of an event's card
notice=(100 640 880 560)       # the middle of a raid's notice
cards=(420 600 240 300)        # the middle face-down card of a raid, where its outcome shows

start
wait_loaded                     # the black-market tutorial starts as it ends
wait_stable "${page_text[@]}"
keep_caption
tap_changed 540 1000 "${page_text[@]}"         # its first page; then the hand on the market button
tap_changed 990 1590 "${title[@]}"             # the market opens on its first page
wait_shows caption "${page_caption[@]}"
tap_page
tap_page
tap_changed 540 1000 "${page[@]}"              # the hand on the free first deal
shot 1
before=$(region 300 640 480 200)
tap 859 455 0                                  # bought: the risk wheel turns
wait_changed 300 640 480 200 "$before"
shot 2
wait_shows caption "${page_caption[@]}"        # the wheel has stopped: it went through
tap_changed 540 1000 "${page[@]}"              # one more page, and the market closes
tap_changed 540 1000 "${title[@]}"
tap_changed 990 1590 "${title[@]}"             # the market from the main screen
tap_changed 859 1385 "${market[@]}"            # "Double or nothing": the confirmation with its risk
shot 3
tap_changed 758 1160 "${market[@]}"            # cancel
convert "$shots/1.png" "$shots/3.png" "$shots/2.png" +append -resize 50% "$out/black-market.png"

tap_changed 962 180 "${title[@]}"              # close the market
wait_stable "${badge[@]}"
undimmed=$(region "${badge[@]}")
before=$(region 400 760 280 280)
tap 96 854 0                                   # the developer's event button: the bell
wait_changed 400 760 280 280 "$before"
shot 4
wait_changed "${badge[@]}" "$undimmed"         # the card dims the game behind it
wait_stable "${card[@]}"
shot 5
tap_changed 540 900 "${card[@]}"               # the first choice: its result
shot 6
convert "$shots/4.png" "$shots/5.png" "$shots/6.png" +append -resize 50% "$out/business-event.png"
tap_changed 540 1586 "${badge[@]}"             # claim
undimmed=$(region "${badge[@]}")
tap 96 976 0                                   # the developer's raid button: the siren, then the notice
wait_changed "${badge[@]}" "$undimmed"
wait_stable "${notice[@]}"
shot 7
tap_changed 540 1220 "${cards[@]}"             # OK: the face-down cards
shot 8
tap_changed 540 760 "${cards[@]}"              # a card
shot 9
stop_checked
# The card is drawn at random; a raid left open comes back on its card at the next launch, so a
# draw that fined nobody is turned into the 20 % fine for the picture.
drawn=$(sqlite3 "$data/prefs.db" "select value from prefs where key = 'fbiActiveIndex';")
case "$drawn" in
  1 | 4 | 5) ;;
  *)
    sqlite3 "$data/prefs.db" "update prefs set value = 4 where key = 'fbiActiveIndex';"
    start
    wait_loaded
    wait_stable "${cards[@]}"
    shot 9
    stop_checked
    ;;
esac
convert "$shots/7.png" "$shots/8.png" "$shots/9.png" +append -resize 50% "$out/raid.png"
echo "take-risk-screenshots: wrote $out/black-market.png, business-event.png and raid.png"
