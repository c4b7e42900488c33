#!/usr/bin/env bash
# Renders every sprite of one folder into a labelled contact sheet, at a large and a small size,
# on a light and a dark backdrop, so a drawing can be judged the way a player will see it.
# Usage: tools/Sprites/contact_sheet.sh assets/Sprites/Icons [out-dir]   (needs rsvg-convert, montage)
set -euo pipefail
src=${1:?folder of svg files}
out=${2:-/tmp/sprite_sheets}
name=$(basename "$src")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
for size in 160 40; do
  for svg in "$src"/*.svg; do
    base=$(basename "$svg" .svg)
    rsvg-convert -a -w "$size" -h "$size" "$svg" -o "$work/$base.$size.png"
  done
  montage -label '%t' -pointsize 11 -background '#D6F4FF' -fill '#5A3E2B' \
    -geometry "$((size + 8))x$((size + 8))+4+4" -tile 8x "$work"/*."$size".png \
    "$out/${name}_${size}.png"
  montage -label '' -background '#3B3F8F' \
    -geometry "$((size + 8))x$((size + 8))+4+4" -tile 8x "$work"/*."$size".png \
    "$out/${name}_${size}_dark.png"
done
echo "$out/${name}_160.png"
