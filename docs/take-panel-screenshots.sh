#!/usr/bin/env bash
# Retakes the README's screenshots of the missions panel, the decor catalogue, the layout editor,
# the watch-ad offer, a rewarded ad and the shop: starts the game in developer test mode in a
# virtual display over a save at level 8 with 250K in hand, every tutorial, business event and
# raid behind it, and the network time from a local web server (ads load only online). Opens each
# panel from the main screen, drags a decor object out of the tower in the editor, watches the ad
# and buys in the shop, reopened after each purchase, until its cash packs grow. Writes
# docs/screenshots/missions.png, catalogue.png, layout-editor.png, watch-ad-offer.png, ad-card.png
# and store.png (three moments).
# Run from anywhere: docs/take-panel-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick, sqlite3 and python3.
set -euo pipefail

kit_name=take-panel-screenshots
kit_clock=1
. "$(dirname "$0")/screenshot-kit.sh" sqlite3 python3

panel_save

# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
top=(500 40 540 100)           # the balance, the editor's title in the editor; a shown ad covers it
side=(70 820 90 200)           # the developer buttons at the left edge, covered by a panel
bar=(40 1680 1000 160)         # the editor's buttons for an object picked up
list=(140 500 800 900)         # the shop's list, where its cards and notices open
countdown=(200 1500 680 90)    # the ad's "Reward in"

start
wait_loaded
wait_stable "${top[@]}"
tap_changed 990 990 "${side[@]}"               # Missions
wait_stable 60 200 960 900
shot missions
tap_changed 940 400 "${side[@]}"               # close
tap_changed 130 1830 "${side[@]}"              # Decor: the catalogue
wait_stable 40 140 1000 1600
shot catalogue
tap_changed 962 276 "${side[@]}"               # close
tap_changed 88 1580 "${top[@]}"                # Layout: the editor
tap_changed 860 1150 "${bar[@]}"               # the water cooler picked up
drag_held 860 1150 1040 700                    # and dragged out of the tower: the frame turns red
wait_stable 800 500 280 400
shot layout-editor
xdotool mouseup 1
tap_changed 792 1764 "${bar[@]}"               # Cancel puts it back
tap_changed 140 106 "${top[@]}"                # Done
tap_changed 946 1830 "${side[@]}"              # Free Cash: the watch-ad offer
wait_stable 90 420 900 700
shot watch-ad-offer
tap_changed 540 1340 "${top[@]}"               # WATCH: the ad loads, then plays with its countdown
wait_stable 60 300 960 900
shot ad-card
wait_still "${countdown[@]}" 3                 # the ad plays out: its length is the ad's own
tap_changed 540 1690 "${top[@]}"               # its Close, once the reward is earned
tap_changed 540 1340 "${side[@]}"              # the offer again: OK takes the reward
tap_changed 756 1830 "${side[@]}"               # Shop
wait_stable "${list[@]}"
shot store1
tap_changed 860 484 "${list[@]}"               # Instant 6M: its purchase card
shot store2
tap_changed 540 1132 "${list[@]}"              # Buy: the notice of the purchase
tap_changed 540 1028 "${side[@]}"               # OK closes the shop
for _ in 1 2; do                               # Instant 10B twice: past 20B the cash packs grow
  tap_changed 756 1830 "${side[@]}"
  wait_stable "${list[@]}"
  tap_changed 860 852 "${list[@]}"
  tap_changed 540 1132 "${list[@]}"
  tap_changed 540 1028 "${side[@]}"
done
tap_changed 756 1830 "${side[@]}"               # the shop again opens on the notice that they have
wait_stable "${list[@]}"
shot store3
convert "$shots/store1.png" "$shots/store2.png" "$shots/store3.png" +append -resize 50% "$out/store.png"
stop_checked
for s in missions catalogue layout-editor watch-ad-offer ad-card; do cp "$shots/$s.png" "$out/$s.png"; done
echo "take-panel-screenshots: wrote $out/missions.png, catalogue.png, layout-editor.png, watch-ad-offer.png, ad-card.png and store.png"
