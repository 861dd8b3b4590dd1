#!/usr/bin/env bash
# Retakes the README's screenshot of the layout editor's tutorial: starts the game in developer
# test mode in a virtual display over a save that has just reached level 3, and plays the
# tutorial with taps where its hand points, dragging the rack onto its target, then the reset
# tutorial that follows. Writes docs/screenshots/layout-tutorial.png (three moments).
# Run from anywhere: docs/take-layout-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick and sqlite3.
set -euo pipefail

kit_name=take-layout-screenshots
. "$(dirname "$0")/screenshot-kit.sh" sqlite3

# A save that has just reached level 3.
played_save 3 4200 3 40

start
wait_loaded               # the tutorial starts on the main screen as it ends
wait_stable 0 0 360 160
tap 540 960               # its first page
shot 1                    # the hand on the layout button
tap 90 1584 1.5           # the editor opens
tap 540 960               # a page about the editor
tap 603 947 2.2           # the rack picked up; the hint shows where it goes
shot 2
drag 603 947 608 1151     # dropped on its target
tap 540 960               # four pages about the editor, and the rack's place kept
tap 540 960
tap 540 960
tap 540 960 1.5
tap 540 960 1.5           # the reset tutorial: it opens the reset view
shot 3
tap 540 960               # done: the editor is the player's
stop
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" +append -resize 50% "$out/layout-tutorial.png"
echo "take-layout-screenshots: wrote $out/layout-tutorial.png"
