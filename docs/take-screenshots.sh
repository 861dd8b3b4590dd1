#!/usr/bin/env bash
# Retakes the README's screenshots from the game as it is: starts a new game in a virtual display,
# plays the first-time tutorial with taps where its hand points (three of its steps side by side
# make docs/screenshots/tutorial.png), then opens the upgrades and taps the tower, and writes
# docs/screenshots/upgrades.png and main-screen.png; last it opens the settings and the language
# panel from them, for settings.png and language.png. Then it runs the feature scripts beside it
# (take-panel-, take-risk-, take-layout-, take-leaderboard-, take-language- and
# take-cloud-screenshots.sh), which retake the rest of the README's pictures, so this one command
# retakes them all.
# Run from anywhere: docs/take-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick).
set -euo pipefail

kit_name=take-screenshots
kit_delay=0.8
. "$(dirname "$0")/screenshot-kit.sh"

start
wait_loaded
tap_stable 540 1452 340 300 400 200  # test mode opens the language panel at the first launch: OK keeps English
tap 540 960 1.5           # the welcome page
shot 1
tap 540 1764 2            # the hand on UPGRADES
shot 2
tap 866 728 2.5           # the first staff member, free; its reveal may close after two seconds
tap 540 960 2             # the hire's reveal closes
tap 540 960 1.5           # two pages
tap 540 960 1.5
# The hold exercise: 40 hold clicks, held until its page (the text at the top) gives way.
hold_until_changed 540 1000 150 330 780 140 3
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
shot settings
tap 540 758 1.5           # its language button
shot language
convert "$shots/settings.png" "$shots/language.png" +append -resize 50% "$out/settings.png"
stop_checked
echo "take-screenshots: wrote $out/tutorial.png, $out/upgrades.png, $out/main-screen.png and $out/settings.png"

# The pictures of later play, each from a save of its own.
for script in take-panel-screenshots take-risk-screenshots take-layout-screenshots take-leaderboard-screenshots take-language-screenshots take-cloud-screenshots; do
  "$root/docs/$script.sh"
done
