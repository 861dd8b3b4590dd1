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

# The first mission's thirty seconds without a tap count as done, so its banner covers no picture.
flag Mission1Objective2
# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
page=(80 800 400 320)          # the left half of a tutorial page in the middle of the screen
top=(500 40 540 100)           # the balance on the main screen, the editor's title in the editor
upper=(200 420 680 280)        # where the page on dragging the rack opens
lower=(80 1110 920 330)        # where the reset tutorial's last page opens

start
wait_loaded                    # the tutorial starts on the main screen as it ends
wait_stable "${page[@]}"
keep_caption
tap_changed 540 960 "${page[@]}"               # its first page; then the hand on the layout button
shot 1
tap_changed 90 1584 "${top[@]}"                # the editor opens on a page about it
wait_shows caption "${page_caption[@]}"
tap_changed 540 960 "${page[@]}"               # the hand on the rack
tap_changed 603 947 "${upper[@]}"              # the rack picked up; the hint shows where it goes
shot 2
drag 603 947 608 1151                          # dropped on its target: a page says so
wait_shows caption "${page_caption[@]}"
for _ in 1 2 3 4; do                           # four pages about the editor, and the rack's place kept
  tap_page
done
tap_changed 540 960 "${page[@]}"               # the reset tutorial: its last page points at a floor's Reset
wait_stable "${lower[@]}"
shot 3
tap_changed 540 960 "${lower[@]}"              # done: the editor is the player's
stop_checked
convert "$shots/1.png" "$shots/2.png" "$shots/3.png" +append -resize 50% "$out/layout-tutorial.png"
echo "take-layout-screenshots: wrote $out/layout-tutorial.png"
