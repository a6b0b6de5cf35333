#!/usr/bin/env bash
# Regenerates the SVG sources and renders every one of them to content/sprites/NAME.png.
# Usage: tools/art/render.sh [NAME ...]   (no names: every sprite)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
for tool in rsvg-convert optipng; do
  command -v "$tool" >/dev/null || { echo "needs $tool: apt-get install -y librsvg2-bin optipng" >&2; exit 1; }
done
PYTHONDONTWRITEBYTECODE=1 python3 "$here/build.py" "$@"
names=("$@")
if [ ${#names[@]} -eq 0 ]; then
  for svg in "$root"/content/art/*.svg; do names+=("$(basename "$svg" .svg)"); done
fi
if [ $# -eq 0 ]; then
  # a sprite that left the catalogue leaves no stale picture behind
  for png in "$root"/content/sprites/*.png; do
    [ -e "$root/content/art/$(basename "$png" .png).svg" ] || rm -v "$png"
  done
fi
for name in "${names[@]}"; do
  rsvg-convert "$root/content/art/$name.svg" -o "$root/content/sprites/$name.png"
  optipng -quiet -o2 -strip all "$root/content/sprites/$name.png"
done
echo "rendered ${#names[@]} sprites"
