#!/usr/bin/env bash
# Retakes the README's pictures of the game in other languages: for Arabic, Russian, Japanese,
# Chinese Traditional and German, in developer test mode in a virtual display, the first-time
# tutorial's page after its welcome, its hand on UPGRADES (a new game with the language chosen),
# then, from a save at level 8 with 250K in hand, the main screen, the upgrades panel (its staff
# tab) and the missions panel. The language is the player's stored choice, written into the save
# before the game starts. Writes docs/screenshots/languages.png: one row a language, in that order,
# the four pictures side by side.
# Run from anywhere: docs/take-language-screenshots.sh
# Needs the .NET SDK, and Xvfb, xdotool, imagemagick and sqlite3.
set -euo pipefail

kit_name=take-language-screenshots
. "$(dirname "$0")/screenshot-kit.sh" sqlite3 montage

languages=("Arabic" "Russian" "Japanese" "Chinese Traditional" "German")

# speak NAME: the save's chosen language is NAME, and the first launch's pick from the desktop's
# language has been made (so it does not replace the choice, nor open the language panel).
speak() {
  sqlite3 "$data/prefs.db" "insert or replace into prefs values ('LocalizationLanguage', 2, '$1');
insert or replace into prefs values ('FirstTimeDeviceLangaugeCheck', 0, 1);"
}

# start_main: starts the game and waits until the loading screen has given way for good (a
# language whose faces are still being baked may hold it longer, and a frame drawn while a face
# loads can look like the end of it), then until the main screen has settled.
start_main() {
  local calm=0
  start
  wait_loaded
  for _ in $(seq 1 240); do
    if [ "$(_kit_shades)" -le 300 ]; then calm=$((calm + 1)); else calm=0; fi
    [ "$calm" -ge 4 ] && break
    sleep 0.5
  done
  wait_stable 0 0 200 120       # the main screen's level badge has slid in
}

# fresh: an empty data folder, and a first run that writes a new save in it.
fresh() {
  rm -rf "${data:?}"/*
  start
  wait_loaded
  stop_checked
}

# Where the screens below show what the script waits on, in the 1080 x 1920 reference screen.
side=(70 820 90 200)           # the developer buttons at the left edge, covered by a panel
list=(60 500 960 400)          # the rows of the upgrades panel
hand=(80 1200 920 260)         # the tutorial's page under the welcome page, its hand on UPGRADES

tiles=()
for language in "${languages[@]}"; do
  name=${language// /-}

  fresh
  speak "$language"
  start_main
  keep_caption                 # the welcome page, once its countdown has given way to its caption
  before=$(region "${hand[@]}")
  tap_changed 540 1000 "${page_text[@]}"       # the welcome page; then the hand on UPGRADES
  wait_changed "${hand[@]}" "$before"
  wait_stable "${hand[@]}"
  shot "$name-tutorial"
  stop_checked

  rm -rf "${data:?}"/*
  panel_save
  speak "$language"
  start_main
  shot "$name-main"
  tap_changed 540 1764 "${side[@]}"            # UPGRADES
  tap_changed 540 320 "${list[@]}"             # the staff tab
  shot "$name-upgrades"
  tap_changed 974 220 "${side[@]}"             # close the panel
  tap_changed 990 990 "${side[@]}"             # Missions
  wait_stable 60 200 960 900
  shot "$name-missions"
  stop_checked

  tiles+=("$shots/$name-main.png" "$shots/$name-upgrades.png" "$shots/$name-missions.png" "$shots/$name-tutorial.png")
done

montage "${tiles[@]}" -tile 4x -geometry 270x480+6+6 -background '#20252b' -depth 8 "$out/languages.png"
echo "$kit_name: wrote $out/languages.png"
