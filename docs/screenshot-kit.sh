# Sourced by the docs/take-*-screenshots.sh scripts: a virtual display, the desktop game built and
# started in it in developer test mode over a data folder of its own, and taps, holds and drags at
# points of the 1080 x 1920 reference screen (the window shows it at width / 1080).
# The sourcing script sets kit_name (for its messages) and may set kit_clock=1 (the network time from
# a local web server's "date" header, so the game counts itself online and ads load; needs python3),
# fill the array kit_args with more options for every start of the game, and set kit_debug=FOLDER
# (every shot, and the window when a wait fails, copied there).
# Every step waits on what the window shows, never on the clock: a loaded machine plays slower.
# Needs the .NET SDK, and Xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick).

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
out="$root/docs/screenshots"
size=540x960
width=${size%x*}

for c in Xvfb xdotool import convert "$@"; do
  command -v "$c" >/dev/null || { echo "$kit_name: $c is missing (apt-get install xvfb xdotool imagemagick)" >&2; exit 1; }
done

dotnet build "$root/src/CrudeTower.Desktop" -c Release -nologo -v quiet >/dev/null
bin=$(ls -d "$root"/src/CrudeTower.Desktop/bin/Release/net*/ | head -n 1)
data=$(mktemp -d)
shots=$(mktemp -d)
mkdir -p "$out"
display=:$((400 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
game=""
window=""
clock=""
port=$((20000 + RANDOM % 20000))
kit_cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  [ -n "$clock" ] && kill "$clock" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  rm -rf "$data" "$shots"
}
trap kit_cleanup EXIT
export DISPLAY=$display
for _ in $(seq 1 100); do             # the display takes connections once it is up
  xdotool getdisplaygeometry >/dev/null 2>&1 && break
  sleep 0.1
done

# Starts the game and waits for its window (three tries: a loaded machine may miss the first).
start() {
  local game_args=()
  if [ "${kit_clock:-0}" = 1 ]; then
    if [ -z "$clock" ]; then
      python3 -m http.server "$port" --bind 127.0.0.1 --directory "$shots" >/dev/null 2>&1 &
      clock=$!
    fi
    game_args=(--set "networkClockUrl=http://127.0.0.1:$port/")
  fi
  game_args+=(${kit_args[@]+"${kit_args[@]}"})
  window=""
  for attempt in 1 2 3; do
    "$bin/CrudeTower" --data-dir "$data" --window "$size" --silent --test-mode ${game_args[@]+"${game_args[@]}"} >"$data/stdout.txt" 2>&1 &
    game=$!
    for _ in $(seq 1 100); do
      window=$(xdotool search --pid "$game" 2>/dev/null | head -n 1 || true)
      [ -n "$window" ] && break
      kill -0 "$game" 2>/dev/null || break
      sleep 0.1
    done
    [ -n "$window" ] && return 0
    echo "$kit_name: no window on attempt $attempt, trying again" >&2
    kill "$game" 2>/dev/null || true
    game=""
  done
  echo "$kit_name: the game opened no window (see $data/stdout.txt)" >&2
  exit 1
}

# Quits the game with SIGTERM, as a closed window does (it saves first), and fails unless it
# exited 0.
stop_checked() {
  local status=0
  kill -TERM "$game"
  wait "$game" || status=$?
  game=""
  [ "$status" -eq 0 ] || { echo "$kit_name: the game exited with $status (see $data/stdout.txt)" >&2; exit 1; }
}

_kit_x() { echo $(($1 * width / 1080)); }

# region X Y W H: a fingerprint of what the window shows in that rect of the reference screen
# (empty while the window cannot be read yet).
_kit_crop() {
  import -window "$window" -crop "$(_kit_x "$3")x$(_kit_x "$4")+$(_kit_x "$1")+$(_kit_x "$2")" +repage ppm:- 2>/dev/null || true
}
region() { _kit_crop "$@" | md5sum; }

# wait_changed X Y W H BEFORE: waits until the rect shows something other than the fingerprint
# BEFORE (at most 30 s).
wait_changed() {
  for _ in $(seq 1 120); do
    [ "$(region "$1" "$2" "$3" "$4")" != "$5" ] && return 0
    sleep 0.25
  done
  _kit_fail "the window showed nothing new at $1 $2 in 30 s"
}

# wait_stable X Y W H: waits until the rect shows the same twice 0.4 s apart (at most 30 s), so a
# panel has finished sliding or fading in before a shot or a tap.
wait_stable() {
  local before now
  before=$(region "$@")
  for _ in $(seq 1 75); do
    sleep 0.4
    now=$(region "$@")
    [ "$now" = "$before" ] && return 0
    before=$now
  done
  _kit_fail "the window did not settle at $1 $2 in 30 s"
}

# tap_changed X Y RX RY RW RH: waits until the rect RX RY RW RH stands still (a dimming still fading
# in is no answer to the tap), taps, and waits until the rect shows something new and has settled.
# A tap the game missed (a slow frame, a page still opening) is repeated every 5 s, at most six times;
# pick a rect that stands still until the tap answers.
tap_changed() {
  local before
  wait_stable "$3" "$4" "$5" "$6"
  before=$(region "$3" "$4" "$5" "$6")
  for _ in 1 2 3 4 5 6; do
    tap "$1" "$2" 0
    for _ in $(seq 1 20); do
      if [ "$(region "$3" "$4" "$5" "$6")" != "$before" ]; then
        wait_stable "$3" "$4" "$5" "$6"
        return 0
      fi
      sleep 0.25
    done
  done
  _kit_fail "a tap at $1 $2 changed nothing at $3 $4"
}

# wait_still X Y W H SECONDS: waits until the rect has shown the same for SECONDS (at most 60 s), say a
# countdown that has run out.
wait_still() {
  local before now since=0
  before=$(region "$1" "$2" "$3" "$4")
  for _ in $(seq 1 240); do
    sleep 0.25
    now=$(region "$1" "$2" "$3" "$4")
    if [ "$now" = "$before" ]; then
      since=$((since + 1))
      [ "$since" -ge $(($5 * 4)) ] && return 0
    else
      before=$now
      since=0
    fi
  done
  _kit_fail "the window did not stand still at $1 $2 in 60 s"
}

# keep NAME X Y W H: keeps what the rect shows now as NAME, for wait_shows.
keep() { _kit_crop "$2" "$3" "$4" "$5" >"$shots/$1.ppm"; }

# showing NAME X Y W H: whether the rect shows what keep NAME kept; a pixel in fifty may differ (what
# shines through a card's edge).
showing() {
  local differ
  differ=$(_kit_crop "$2" "$3" "$4" "$5" | compare -metric AE -fuzz 12% - "$shots/$1.ppm" null: 2>&1 || true)
  [ "${differ%%.*}" -le $(($(_kit_x "$4") * $(_kit_x "$5") / 50)) ] 2>/dev/null
}

# wait_shows NAME X Y W H: waits until showing NAME X Y W H (at most 60 s), say a caption seen before
# at the same place.
wait_shows() {
  for _ in $(seq 1 240); do
    showing "$@" && return 0
    sleep 0.25
  done
  _kit_fail "the window did not show $1 at $2 $3 in 60 s"
}

# tap_until_shows X Y NAME RX RY RW RH: taps at X Y every 3 s until showing NAME RX RY RW RH (at most
# 20 taps): a screen that takes taps only after a while.
tap_until_shows() {
  for _ in $(seq 1 20); do
    tap "$1" "$2" 0
    for _ in $(seq 1 12); do
      showing "$3" "$4" "$5" "$6" "$7" && return 0
      sleep 0.25
    done
  done
  _kit_fail "taps at $1 $2 never brought $3 at $4 $5"
}

# tap_until_changed X Y RX RY RW RH: taps at X Y, one tap at a time, until the rect no longer shows
# what it showed before the first, twice running (at most 300 taps): an exercise that counts taps
# ends when the game says so, and an earning floating by is no end.
tap_until_changed() {
  keep _before "$3" "$4" "$5" "$6"
  for _ in $(seq 1 300); do
    tap "$1" "$2" 0.05
    showing _before "$3" "$4" "$5" "$6" || { sleep 0.3; showing _before "$3" "$4" "$5" "$6" || return 0; }
  done
  _kit_fail "300 taps at $1 $2 changed nothing at $3 $4"
}

# Most tutorial pages open in the middle of the screen: their text, and their "TAP TO CONTINUE".
page_text=(80 860 920 180)
page_caption=(360 1060 360 44)

# keep_caption: keeps the "TAP TO CONTINUE" of the page in the middle of the screen as caption, for
# tap_page and wait_shows, once the page's countdown (3, 2, 1: no taps yet) has given way to it.
keep_caption() {
  wait_still "${page_caption[@]}" 2
  keep caption "${page_caption[@]}"
}

# tap_page: taps the tutorial page in the middle of the screen on, and waits until the next one
# there shows its "TAP TO CONTINUE" as keep_caption kept it on an earlier page: a page between two
# others may leave the screen empty for a moment, and a page takes taps only once its caption shows.
tap_page() {
  tap_changed 540 1000 "${page_text[@]}"
  wait_shows caption "${page_caption[@]}"
}

# _kit_fail MESSAGE: stops the script, keeping the window's last picture when kit_debug names a folder.
_kit_fail() {
  echo "$kit_name: $1 (see $data/stdout.txt)" >&2
  [ -n "${kit_debug:-}" ] && import -window "$window" "$kit_debug/failed.png"
  exit 1
}

# wait_loaded: waits until the loading screen has been drawn, then until it gives way (at most 60 s):
# behind its "Loading..." caption lie the sky's and the dunes' gradients, a thousand shades where
# every screen after it has a few dozen. The screen is watched, not the clock: a loaded machine
# loads slower.
_kit_shades() { _kit_crop 340 1610 400 70 | convert - -format %k info: 2>/dev/null || echo 0; }
wait_loaded() {
  local drawn=0 shades
  for _ in $(seq 1 240); do
    shades=$(_kit_shades)
    [ "$shades" -gt 300 ] && drawn=1
    [ "$drawn" = 1 ] && [ "$shades" -le 300 ] && { [ -n "${kit_debug:-}" ] && echo "loaded: $shades shades" >&2; return 0; }
    sleep 0.25
  done
  echo "$kit_name: the loading screen did not give way in 60 s (see $data/stdout.txt)" >&2
  exit 1
}

# hold_until_changed X Y RX RY RW RH NAME: holds the finger at X Y, takes shot NAME after 1.6 s, and
# lifts it once the game shows something else in the rect RX RY RW RH than before the press (at
# most 30 s): a hold ends by what the game shows, not after a time a slow frame rate makes too short.
hold_until_changed() {
  local before
  before=$(region "$3" "$4" "$5" "$6")
  xdotool mousemove --window "$window" "$(_kit_x "$1")" "$(_kit_x "$2")" mousedown 1
  sleep 1.6
  shot "$7"
  for _ in $(seq 1 120); do
    [ "$(region "$3" "$4" "$5" "$6")" != "$before" ] && break
    sleep 0.25
  done
  xdotool mouseup 1
}

# tap X Y [SECONDS]: a tap, then a pause of SECONDS (none without it) between taps.
tap() {
  xdotool mousemove --window "$window" "$(_kit_x "$1")" "$(_kit_x "$2")" mousedown 1 sleep 0.05 mouseup 1
  sleep "${3:-0}"
}

# drag_held X0 Y0 X1 Y1: a finger down at one point and moved to the other over half a second,
# still down there (lift it with xdotool mouseup 1).
drag_held() {
  local x0 y0 x1 y1
  x0=$(_kit_x "$1"); y0=$(_kit_x "$2"); x1=$(_kit_x "$3"); y1=$(_kit_x "$4")
  xdotool mousemove --window "$window" "$x0" "$y0" mousedown 1
  for i in 1 2 3 4 5 6 7 8 9 10; do
    xdotool mousemove --window "$window" $((x0 + (x1 - x0) * i / 10)) $((y0 + (y1 - y0) * i / 10)) sleep 0.05
  done
}

# drag X0 Y0 X1 Y1: drag_held, then the finger lifted.
drag() {
  drag_held "$@"
  xdotool mouseup 1
}

# shot NAME: the window into the scratch folder as NAME.png.
shot() { import -window "$window" "$shots/$1.png"; [ -n "${kit_debug:-}" ] && cp "$shots/$1.png" "$kit_debug/" || true; }

# played_save LEVEL BALANCE STAFF_LEVEL PER_TAP: a first run writes a fresh save, which is then moved
# on to a player past the first-time tutorial at LEVEL, with BALANCE in hand, the first staff member
# at STAFF_LEVEL on the ground floor and PER_TAP a tap (needs sqlite3).
played_save() {
  start
  wait_loaded
  stop_checked
  sqlite3 "$data/prefs.db" <<SQL
insert or replace into prefs values ('didtutorialfinish', 0, 1);
insert or replace into prefs values ('TutorialActiveNumber', 0, 25);
insert or replace into prefs values ('KavrostelLaunchCounter', 0, 3);
insert or replace into prefs values ('gamescore', 2, '$2');
insert or replace into prefs values ('gamelevel', 0, $1);
insert or replace into prefs values ('ThreeTabCustomizeAnimation', 0, $1);
insert or replace into prefs values ('KavrostelSavedCharacterDataLevel0', 0, $3);
insert or replace into prefs values ('KavrostelSavedCharacterDataAnimation0', 0, 1);
insert or replace into prefs values ('KavrostylSavedFloorData0Unlocked', 0, 1);
insert or replace into prefs values ('tatalreput', 2, '$4');
SQL
}

# flag KEY...: each integer key set to 1 in the save.
flag() {
  local key
  for key in "$@"; do sqlite3 "$data/prefs.db" "insert or replace into prefs values ('$key', 0, 1);"; done
}

# panel_save: a save at level 8 with 250K in hand and four floors, past every tutorial, business
# event and raid, so each panel opens from the main screen without anything in its way.
panel_save() {
  played_save 8 250000 5 40
  flag GlobalLeaderboardTutorialCompleted PlayerProfileTutorialCompleted EditTutorialDone EditResetTutorialDone \
    CustomizeTutorialCompleted CustomizeLocateTutorialCompleted PrestigeTutorialCompleted NotificationAlertShown \
    RateTheGame NoAdPurchased KavrostylSavedFloorData1Unlocked KavrostylSavedFloorData2Unlocked KavrostylSavedFloorData3Unlocked
  for i in $(seq 0 39); do flag "EventRangeDone$i" "FBIRangeDone$i"; done
  sqlite3 "$data/prefs.db" "insert or replace into prefs values ('CustomizeLevel', 0, 8);
insert or replace into prefs values ('LevelAfterCustomize', 0, 8);"
}
