#!/usr/bin/env bash
# Draws every game state, the popups and a run in three worlds under virtual displays, each with the sample
# save, in English and in Spanish, and writes the PNGs, an index and (with ImageMagick) one contact sheet per
# language into the output folder.
#
#   bash scripts/screenshots.sh [OUT_DIR] [--jobs N] [--only NAME ...] [--languages "en es"]
#
# Each shot runs in a fresh profile (so the sample save is where it starts) whose config folder names the
# language. The states are the ones the game lists for --goto; a state that needs a step first (the home
# screen opens the sample save's mystery eggs before it shows) is reached with a short input script.
set -euo pipefail
cd "$(dirname "$0")/.."
# Software OpenGL under a virtual display is slow: with too many side by side the timed shots land mid-transition.
out="" jobs=$(( $(nproc) / 4 > 0 ? $(nproc) / 4 : 1 )) only=() languages="en es"
while [ $# -gt 0 ]; do
  case "$1" in
    --jobs) jobs=$2; shift 2 ;;
    --only) only+=("$2"); shift 2 ;;
    --languages) languages=$2; shift 2 ;;
    -h|--help) sed -n 2,10p "$0"; exit 0 ;;
    *) out=$1; shift ;;
  esac
done
out=${out:-$(mktemp -d -t aerowyn-shots-XXXX)}
mkdir -p "$out"
out=$(cd "$out" && pwd)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Aerowyn -c Release -nologo -v quiet >/dev/null
game=$PWD/src/Aerowyn/bin/Release/net10.0/Aerowyn
states=$("$game" --help | sed -n '/^Game states for --goto:/,/^Developer scenes/p' | sed '1s/^Game states for --goto://;$d' | tr -s ' \n' ' ')

scripts=$out/.scripts
mkdir -p "$scripts"
# Input scripts: reference-canvas pixels (1080 x 1920, from the bottom left), real seconds since the start. The
# sample save opens its mystery eggs before the home screen: skip them all, then leave their summary.
cat > "$scripts/home.txt" <<'EOF'
t=4.5 tap 540 380
t=6.5 tap 540 380
t=8.5 tap 540 196
EOF
{ cat "$scripts/home.txt"; echo "t=13 key Escape"; } > "$scripts/quit.txt"
: > "$scripts/hatch.txt"
for i in $(seq 0 24); do printf 't=%d.%d tap 540 1150\n' $(( (40 + i * 3) / 10 )) $(( (40 + i * 3) % 10 )) >> "$scripts/hatch.txt"; done
echo "t=10 key Escape" > "$scripts/pause.txt"
echo "t=25 tap 540 350" > "$scripts/decline.txt"

# One shot a line: name | seconds after the start to take it | flags | input script | profile set-up (the
# language is added). A set-up breaks the profile's save the way a player's disk can: "unreadable" writes a
# damaged save file.
jobs_file=$out/.jobs
: > "$jobs_file"
add() { echo "$1|$2|$3|${4:-}|${5:-}" >> "$jobs_file"; }
for s in $states; do
  case "$s" in
    Home) add "$s" 12 "--goto Home" home ;;
    Title) add "$s" 8 "--goto Title" ;;
    # The road scrolls in from the start and its crowns count up first.
    Progression) add "$s" 10 "--goto $s" ;;
    Gameplay|Revived|Postgame) ;;
    *) add "$s" 7 "--goto $s" ;;
  esac
done
add EggOpening-Hatched 12 "--goto EggOpening" hatch
add Popup-Revive 24 "--goto Gameplay --world 0 --dragon 1 --autopilot=6 --seed 3"
add Postgame 30 "--goto Gameplay --world 0 --dragon 1 --autopilot=6 --seed 3" decline
add Revived 7 "--goto Revived"
add Popup-Quit 14.5 "--goto Home" quit
add Popup-Pause 11.5 "--goto Gameplay --world 0 --autopilot --seed 3" pause
# The other popups, opened by tapping where their buttons sit (the screens as the sample save shows them).
script() { printf '%s\n' "${@:2}" > "$scripts/$1.txt"; }
script nest-takeout "t=8 tap 940 742"; add Popup-NestTakeOut 11 "--goto Nest" nest-takeout
script nest-best "t=8 tap 593 742"; add Popup-NestBest 11 "--goto Nest" nest-best
script nest-plainest "t=8 tap 767 742"; add Popup-NestPlainest 11 "--goto Nest" nest-plainest
script nest-levelup "t=8 tap 735 1627"; add Popup-NestLevelUp 11 "--goto Nest" nest-levelup
script nest-leave "t=8 tap 108 1814"; add Popup-NestLeave 11 "--goto Nest" nest-leave
script nest-speed "t=8 tap 1000 1030" "t=10 tap 540 1033"; add Popup-NestSpeedUp 13 "--goto Nest" nest-speed
script nest-advert "t=8 tap 1000 1030" "t=10 tap 277 1425"; add Popup-NestAdvert 13 "--goto Nest" nest-advert
script nest-remove "t=8 tap 1000 1030" "t=10 tap 793 1425"; add Popup-NestRemove 13 "--goto Nest" nest-remove
script nest-more "t=8 tap 526 133"; add Popup-NestMoreEggs 11 "--goto Nest" nest-more
script nest-lock "t=8 tap 539 865" "t=10 tap 540 1033"; add Popup-NestLocked 13 "--goto Nest" nest-lock
script store-mystery "t=8 tap 738 986"; add Popup-StoreMystery 11 "--goto Store" store-mystery
script store-free "t=8 tap 231 306"; add Store-FreeEggAdvert 11 "--goto Store" store-free
script selection-donut "t=8 tap 931 1825"; add Popup-SelectionDonut 11 "--goto DragonSelection" selection-donut
for i in $(seq 0 8); do echo "t=$(( 8 + i / 2 )).$(( (i % 2) * 5 )) key Right"; done > "$scripts/selection-swiped.txt"
add DragonSelection-Swiped 14 "--goto DragonSelection" selection-swiped
script selection-buy "t=8 tap 303 153" "t=9.5 tap 539 334"; add Popup-SelectionBuyEggs 12.5 "--goto DragonSelection" selection-buy
script settings-scroll "t=8 move 540 700" "t=8.3 wheel -20"; add Settings-Lower 10 "--goto Settings" settings-scroll
script cloud-upload "t=8 tap 539 331"; add Popup-CloudUpload 11 "--goto CloudSave" cloud-upload
{ echo "t=8 tap 738 986"; for i in $(seq 0 69); do printf 't=%d.%02d tap 738 771\n' $(( (900 + i * 25) / 100 )) $(( (900 + i * 25) % 100 )); done; echo "t=27 tap 745 587"; } > "$scripts/store-broke.txt"
add Popup-StoreNotEnough 30 "--goto Store" store-broke
add Notice-UnreadableSave 9 "" "" unreadable
script cloud-retrieve "t=8 tap 539 331" "t=10.5 tap 738 719" "t=13.5 tap 540 161"; add Popup-CloudRetrieve 16.5 "--goto CloudSave" cloud-retrieve
script cloud-delete "t=8 tap 539 331" "t=10.5 tap 738 719" "t=13.5 tap 970 835"; add Popup-CloudDelete 16.5 "--goto CloudSave" cloud-delete
script settings-bottom "t=8 move 540 700" "t=8.3 wheel -40"; add Settings-Bottom 10 "--goto Settings" settings-bottom
script settings-upload "t=8 move 540 700" "t=8.3 wheel -40" "t=10 tap 396 575"; add Popup-SettingsUpload 13 "--goto Settings" settings-upload
script rate-feedback "t=8 tap 334 551"; add Popup-RateFeedback 11 "--goto RateUs" rate-feedback
add Run-World0 12 "--goto Gameplay --world 0 --dragon 1 --autopilot --seed 3"
add Run-World5 12 "--goto Gameplay --world 5 --dragon 12 --autopilot --seed 4"
add Run-World11 12 "--goto Gameplay --world 11 --dragon 40 --autopilot --seed 5"

# Each shot gets a virtual display of its own: windows sharing one would take the focus from each other, and a
# run pauses when its window loses the focus.
free_display() {
  local n
  for n in $(seq "$1" 999); do
    if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then echo "$n"; return; fi
  done
  return 1
}
export -f free_display

shoot() {
  local lang name at flags input setup dir index display xvfb
  IFS='|' read -r index lang name at flags input setup <<< "$1"
  display=$(free_display $(( 100 + index * 3 ))) || { echo "  $lang/$name FAILED (no free display)"; return; }
  Xvfb ":$display" -screen 0 1280x2000x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
  dir=$out/.profiles/$lang-$name
  rm -rf "$dir"; mkdir -p "$dir/config"
  printf '%s' "$lang" > "$dir/config/language.txt"
  case "$setup" in
    unreadable) mkdir -p "$dir/data"; printf 'not a save' > "$dir/data/savegame.aws" ;;
  esac
  { [ -z "$input" ] || cat "$out/.scripts/$input.txt"
    echo "t=$at screenshot $out/$lang/$name.png"
    echo "t=$(awk "BEGIN { print $at + 1 }") quit"; } > "$dir/shot.txt"
  rm -f "$out/$lang/$name.png"
  # shellcheck disable=SC2086
  if DISPLAY=:$display timeout 120 "$game" --dev --windowed --sample-save --data-dir "$dir" --script "$dir/shot.txt" \
      $flags > "$out/$lang/$name.log" 2>&1 && [ -s "$out/$lang/$name.png" ]; then
    echo "  $lang/$name.png"
  else
    echo "  $lang/$name FAILED (see $lang/$name.log)"
  fi
  kill "$xvfb" 2>/dev/null || true
  wait "$xvfb" 2>/dev/null || true
  rm -rf "$dir"
}
export -f shoot
export out game

for lang in $languages; do mkdir -p "$out/$lang"; done
selected=$jobs_file
if [ ${#only[@]} -gt 0 ]; then
  selected=$out/.jobs-only
  grep -E "^($(IFS='|'; echo "${only[*]}"))\|" "$jobs_file" > "$selected" || { echo "No shot is called ${only[*]}." >&2; exit 2; }
fi
echo "Drawing $(wc -l < "$selected") shots in each of: $languages (into $out)"
for lang in $languages; do
  sed "s/^/$lang|/" "$selected"
done | awk '{ print NR "|" $0 }' | xargs -P "$jobs" -d '\n' -n 1 bash -c 'shoot "$1"' _

{
  echo "# Aerowyn screenshots ($(date -u '+%Y-%m-%d %H:%M UTC'))"
  for lang in $languages; do
    echo; echo "## $lang"
    for f in "$out/$lang"/*.png; do [ -e "$f" ] && echo "- $lang/$(basename "$f")"; done
  done
} > "$out/index.md"
if command -v montage >/dev/null; then
  for lang in $languages; do
    montage -label '%t' -pointsize 14 "$out/$lang"/*.png -resize 270x480 -geometry +6+6 -tile 8x \
      -background '#1d1b33' -fill white "$out/contact-$lang.png" 2>/dev/null || true
  done
fi
failed=0
for lang in $languages; do
  for log in "$out/$lang"/*.log; do [ -s "${log%.log}.png" ] || failed=$((failed + 1)); done
done
if [ "$failed" -gt 0 ]; then echo "$failed shots failed (their .log says why)."; exit 1; fi
echo "Done: $out (index.md, contact-*.png)"
