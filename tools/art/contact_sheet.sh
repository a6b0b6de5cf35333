#!/usr/bin/env bash
# Lays every sprite out on one sheet for looking at: /tmp/contact.png (not committed).
# Usage: tools/art/contact_sheet.sh [GLOB] [OUT]   e.g. tools/art/contact_sheet.sh 'btn_*' /tmp/buttons.png
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
command -v montage >/dev/null || { echo "needs montage: apt-get install -y imagemagick" >&2; exit 1; }
glob="${1:-*}"
out="${2:-/tmp/contact.png}"
cd "$root/content/sprites"
montage -background '#7d8fa6' -fill white -pointsize 13 -label '%t\n%wx%h' $glob.png \
  -tile 10x -geometry '170x170>+6+6' "$out"
echo "$out"
