#!/usr/bin/env bash
# Retakes the README's screenshots from the game as it is: starts a new game in a virtual display,
# plays the first-time tutorial with taps where its hand points (three of its steps side by side
# make docs/screenshots/tutorial.png), then opens the upgrades and taps the tower, and writes
# docs/screenshots/upgrades.png and main-screen.png; last it opens the settings and the language
# panel from them, for settings.png and language.png. Then it runs the feature scripts beside it
# (take-panel-, take-risk-, take-layout-, take-leaderboard-, take-prestige-, take-language- and
# take-cloud-screenshots.sh), which retake the rest of the README's pictures, so this one command
# retakes them all.
# Run from anywhere: docs/take-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick).
set -euo pipefail

kit_name=take-screenshots
. "$(dirname "$0")/screenshot-kit.sh"

# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
reveal=(300 340 480 100)       # the "New Hire!" of a hire's reveal
exercise=(150 330 780 140)     # the page of the hold and tap exercises, at the top
side=(70 820 90 200)           # the developer buttons at the left edge, dimmed during the tutorial
list=(60 500 960 400)          # the rows of the upgrades panel
tower=(400 860 300 160)        # the tower's sign, where a tap's earnings float up
rows=(80 860 500 180)          # the left of the middle rows of a panel, away from a hand on a price

start
wait_loaded
tap_changed 540 1452 "${page_text[@]}"         # test mode opens the language panel at the first launch: OK keeps English
keep_caption                                   # the welcome page: the pages' "TAP TO CONTINUE"
tap_changed 540 1000 "${page_text[@]}"         # the hand on UPGRADES
shot 1
tap_changed 540 1764 "${page_text[@]}"         # the first staff member, free
shot 2
tap_changed 866 728 "${reveal[@]}"             # the hire's reveal, which takes a tap after two seconds
tap_until_shows 540 960 caption "${page_caption[@]}"  # two pages
tap_page
# The hold exercise: held until its page gives way, then a page; the tap exercise, tapped until its
# page gives way.
tap_changed 540 1000 "${exercise[@]}"
hold_until_changed 540 1000 "${exercise[@]}" 3
wait_shows caption "${page_caption[@]}"
tap_changed 540 1000 "${exercise[@]}"
tap_until_changed 540 1000 "${exercise[@]}"
wait_stable "${page_text[@]}"
if showing caption "${page_caption[@]}"; then   # a page on the taps, if the game shows one
  tap_changed 540 1000 "${page_text[@]}"
fi
tap_changed 540 1764 "${page_text[@]}"         # UPGRADES, the first territory, free: two pages
tap_changed 866 728 "${page_text[@]}"
wait_shows caption "${page_caption[@]}"
tap_page
tap_changed 540 1000 "${page_text[@]}"         # the hand on the vault
tap_changed 324 1798 "${page_text[@]}"         # the vault, two pages, INCREASE SIZE
wait_shows caption "${page_caption[@]}"
tap_page
tap_changed 540 1000 "${page_text[@]}"
tap_changed 740 1477 "${page_text[@]}"         # the first two operations, free, and a page
tap_changed 866 728 "${rows[@]}"
tap_changed 866 944 "${rows[@]}"
tap_changed 540 1000 "${page_text[@]}"         # the vault again, a page, COLLECT
tap_changed 324 1798 "${page_text[@]}"
wait_shows caption "${page_caption[@]}"
tap_changed 540 1000 "${page_text[@]}"
tap_changed 340 1477 "${page_text[@]}"         # the first payout's notification prompt: no
tap_changed 350 1187 "${page_text[@]}"         # the reward: the tutorial is done
wait_shows caption "${page_caption[@]}"
tap_changed 540 1000 "${side[@]}"
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" +append -resize 50% "$out/tutorial.png"

tap_changed 540 1764 "${side[@]}"              # UPGRADES
tap_changed 540 320 "${list[@]}"               # the staff tab
import -window "$window" "$out/upgrades.png"
tap_changed 974 220 "${side[@]}"               # close the panel
for _ in $(seq 1 12); do tap 540 1000 0.15; done
wait_stable "${tower[@]}"                      # the taps' earnings have floated away
import -window "$window" "$out/main-screen.png"
tap_changed 988 394 "${rows[@]}"               # Settings
shot settings
tap_changed 540 758 "${rows[@]}"               # its language button
shot language
convert "$shots/settings.png" "$shots/language.png" +append -resize 50% "$out/settings.png"
stop_checked
echo "take-screenshots: wrote $out/tutorial.png, $out/upgrades.png, $out/main-screen.png and $out/settings.png"

# The pictures of later play, each from a save of its own.
for script in take-panel-screenshots take-risk-screenshots take-layout-screenshots take-leaderboard-screenshots \
  take-prestige-screenshots take-language-screenshots take-cloud-screenshots; do
  "$root/docs/$script.sh"
done
