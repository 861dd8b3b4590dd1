#!/usr/bin/env bash
# Retakes the README's screenshots of the missions panel, the decor catalogue, the layout editor,
# the watch-ad offer, a rewarded ad and the shop: starts the game in developer test mode in a
# virtual display over a save at level 8 with 250K in hand, every tutorial, business event and
# raid behind it, and the network time from a local web server (ads load only online). Opens each
# panel from the main screen, drags a decor object out of the tower in the editor, watches the ad
# and buys in the shop until its cash packs grow. Writes docs/screenshots/missions.png,
# catalogue.png, layout-editor.png, watch-ad-offer.png, ad-card.png and store.png (three moments).
# Run from anywhere: docs/take-panel-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick, sqlite3 and python3.
set -euo pipefail

kit_name=take-panel-screenshots
kit_clock=1
. "$(dirname "$0")/screenshot-kit.sh" sqlite3 python3

panel_save

start
wait_loaded
wait_stable 0 0 200 120           # the main screen's level badge has slid in
tap_stable 990 990 60 200 960 900 # Missions
shot missions
tap 940 400 1                     # close
tap_stable 130 1830 40 140 1000 1600  # Decor: the catalogue
shot catalogue
tap 960 208 1                     # close
tap 88 1580 1.5                   # Layout: the editor
tap 860 1150 1.2                  # the water cooler picked up
drag_held 860 1150 1040 700       # and dragged out of the tower: the frame turns red
sleep 0.6
shot layout-editor
xdotool mouseup 1
sleep 1
tap 792 1764 1                    # Cancel puts it back
tap 140 106 1.5                   # Done
tap_stable 946 1830 90 420 900 700  # Free Cash: the watch-ad offer
shot watch-ad-offer
tap 540 1340 0.3                  # WATCH: the ad loads, then plays with its countdown
wait_stable 60 300 960 900
shot ad-card
sleep 12                          # the ad plays out: its length is the ad's own
tap 540 1690 1.5                  # its Close, once the reward is earned
tap 540 1340 1.5                  # the offer again: OK takes the reward
tap_stable 756 1830 100 240 880 1300  # Shop
shot store1
tap_stable 860 484 140 500 800 900    # Instant 6M: its purchase card
shot store2
tap 540 1132 1.5                  # Buy, and the notice of the purchase: OK
tap 540 1028 1.2
for _ in 1 2; do                  # Instant 10B twice: past 20B the cash packs grow
  tap 860 852 1.2
  tap 540 1132 1.5
  tap 540 1028 1.2
done
wait_stable 140 500 800 900
shot store3
convert "$shots/store1.png" "$shots/store2.png" "$shots/store3.png" +append -resize 50% "$out/store.png"
stop_checked
for s in missions catalogue layout-editor watch-ad-offer ad-card; do cp "$shots/$s.png" "$out/$s.png"; done
echo "take-panel-screenshots: wrote $out/missions.png, catalogue.png, layout-editor.png, watch-ad-offer.png, ad-card.png and store.png"
