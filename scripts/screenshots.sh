#!/usr/bin/env bash
# Draws every game state, a few popups and a run in three worlds under a virtual display, each with the sample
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
out="" jobs=$(( $(nproc) / 3 > 0 ? $(nproc) / 3 : 1 )) only=() languages="en es"
while [ $# -gt 0 ]; do
  case "$1" in
    --jobs) jobs=$2; shift 2 ;;
    --only) only+=("$2"); shift 2 ;;
    --languages) languages=$2; shift 2 ;;
    -h|--help) sed -n 2,9p "$0"; exit 0 ;;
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
# Reference-canvas pixels (1080 x 1920, from the bottom left), real seconds since the start.
cat > "$scripts/home.txt" <<'EOF'
t=4.5 tap 540 380
t=6.5 tap 540 380
t=8.5 tap 540 380
EOF
cat > "$scripts/quit.txt" <<'EOF'
t=4.5 tap 540 380
t=6.5 tap 540 380
t=8.5 tap 540 380
t=10.5 key Escape
EOF
: > "$scripts/hatch.txt"
for i in $(seq 0 24); do printf 't=%d.%d tap 540 1150\n' $(( (40 + i * 3) / 10 )) $(( (40 + i * 3) % 10 )) >> "$scripts/hatch.txt"; done
cat > "$scripts/pause.txt" <<'EOF'
t=6 key Escape
EOF

# One shot a line: name | frames | flags (the language is added).
jobs_file=$out/.jobs
: > "$jobs_file"
add() { echo "$1|$2|$3" >> "$jobs_file"; }
for s in $states; do
  case "$s" in
    Home) add "$s" 780 "--goto Home --script $scripts/home.txt" ;;
    Gameplay|Revived|Postgame) ;;
    *) add "$s" 260 "--goto $s" ;;
  esac
done
add EggOpening-Hatched 720 "--goto EggOpening --script $scripts/hatch.txt"
add Postgame 300 "--goto Postgame"
add Revived 300 "--goto Revived"
add Popup-Quit 900 "--goto Home --script $scripts/quit.txt"
add Popup-Pause 420 "--goto Gameplay --world 0 --autopilot --seed 3 --script $scripts/pause.txt"
add Popup-Dialogs 200 "--scene Dev_Popup"
add Run-World0 720 "--goto Gameplay --world 0 --dragon 1 --autopilot --seed 3"
add Run-World5 720 "--goto Gameplay --world 5 --dragon 12 --autopilot --seed 4"
add Run-World11 720 "--goto Gameplay --world 11 --dragon 40 --autopilot --seed 5"

# One virtual display for every shot (xvfb-run -a races when started side by side).
display=""
for n in $(seq 90 140); do
  if [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "No free display number for the virtual display." >&2; exit 1; }
Xvfb "$display" -screen 0 1280x2000x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1

shoot() {
  local lang name frames flags dir
  IFS='|' read -r lang name frames flags <<< "$1"
  dir=$out/.profiles/$lang-$name
  rm -rf "$dir"; mkdir -p "$dir/config"
  printf '%s' "$lang" > "$dir/config/language.txt"
  # shellcheck disable=SC2086
  if DISPLAY=$display "$game" --dev --windowed --sample-save --data-dir "$dir" --frames "$frames" \
      --screenshot "$out/$lang/$name.png" $flags > "$out/$lang/$name.log" 2>&1 && [ -s "$out/$lang/$name.png" ]; then
    echo "  $lang/$name.png"
  else
    echo "  $lang/$name FAILED (see $lang/$name.log)"
  fi
  rm -rf "$dir"
}
export -f shoot
export out game display

for lang in $languages; do mkdir -p "$out/$lang"; done
selected=$jobs_file
if [ ${#only[@]} -gt 0 ]; then
  selected=$out/.jobs-only
  grep -E "^($(IFS='|'; echo "${only[*]}"))\|" "$jobs_file" > "$selected" || { echo "No shot is called ${only[*]}." >&2; exit 2; }
fi
echo "Drawing $(wc -l < "$selected") shots in each of: $languages (into $out)"
for lang in $languages; do
  sed "s/^/$lang|/" "$selected"
done | xargs -P "$jobs" -d '\n' -n 1 bash -c 'shoot "$1"' _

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
