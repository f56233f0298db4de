#!/bin/bash
# Draws the two campaign videos that the bundled backend serves. It needs an ffmpeg with drawtext and libx264.
set -euo pipefail
export LC_ALL=C.UTF-8
cd "$(dirname "$0")"
fonts=../../../../third_party

# icon CODE_POINT COLOUR SIZE X Y, and caption TEXT FROM_SECOND UNTIL_SECOND: each gives one filter.
icon() { echo "drawtext=fontfile=$fonts/mdi/materialdesignicons-webfont.ttf:text=$(printf "\\U000$1"):fontcolor=$2:fontsize=$3:x='$4':y='$5'"; }
caption() {
  echo "drawtext=fontfile=$fonts/fredoka/Fredoka_600SemiBold.ttf:text=$1:fontcolor=0xFFF7E4:fontsize=40:borderw=3:bordercolor=0x3F2D20:\
x=(w-tw)/2:y=34:alpha='clip(3*min(t-$2,$3-t),0,1)'"
}

# band RED GREEN BLUE EDGE: fills everything below a moving edge.
band() {
  local share="clip(Y-($4),0,1)"
  echo "geq=r='lerp(r(X,Y),$1,$share)':g='lerp(g(X,Y),$2,$share)':b='lerp(b(X,Y),$3,$share)'"
}

# video FILE SKY FILTER...
video() {
  local IFS=,
  ffmpeg -v error -y -f lavfi -i "color=$2:size=480x270:rate=24:duration=8" -vf "format=gbrp,${*:3}" \
    -c:v libx264 -preset veryslow -crf 28 -pix_fmt yuv420p -map_metadata -1 -bitexact "$1"
}

clouds="$(icon F015F white 70 '380-t*22' 78),$(icon F015F white 48 '130-t*14' 104)"

video puddle-pilots.mp4 0x9ED8F0 "$clouds" \
  "$(band 84 170 214 '182+6*sin(X/38+T*2)')" \
  "$(icon F0EC8 0xCB4A36 110 '10+t*46' '112+6*sin(t*2.6)')" \
  "$(icon F0EC8 0xF6BE3E 84 '150+t*18' '142+5*sin(t*3+2)')" \
  "$(band 55 135 190 '208+8*sin(X/46-T*2.6)')" \
  "$(band 38 104 160 '242+7*sin(X/30+T*3)')" \
  "$(caption 'Catch the wind' 0 4)" "$(caption 'Puddle Pilots' 4 9)"

video bumble-borough.mp4 0xFBE3A1 "$clouds" \
  "$(band 150 196 96 '190+16*sin(X/90+T*0.3)')" \
  "$(icon F024A 0xCB4A36 84 '190-t*30' 158)" "$(icon F024A 0x9B6BC4 70 '350-t*30' 170)" "$(icon F024A 0xF0901F 90 '520-t*30' 152)" \
  "$(band 76 148 51 '232+9*sin(X/60+T*0.7)')" \
  "$(icon F0FA1 0x3F2D20 64 '208+150*sin(t*0.9)' '112+22*sin(t*3.4)')" \
  "$(caption 'Build the hive' 0 4)" "$(caption 'Bumble Borough' 4 9)"
