#!/usr/bin/env bash
# One picture of every level of a mode at its start, from the game's window under Xvfb.
# Usage: tools/LevelTool/contact_sheet.sh MODE [OUT.jpg]
#   MODE: beginner (LEVEL1-40), forest (LEVEL113-124), desert (LEVEL213-224), intermediate (INTER_LEVEL1-70),
#   hard (BALLOON_LEVEL1-50), logical (LEVEL101-120), expert (LEVEL61-90), or a list of scenes in quotes
# Writes docs/levels/MODE.jpg (JPEG, small). Needs xvfb-run and imagemagick.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
mode="${1:?usage: contact_sheet.sh MODE [OUT.jpg]}"
case "$mode" in
  beginner) scenes=$(seq -f 'LEVEL%g' 1 40) ;;
  forest) scenes=$(seq -f 'LEVEL%g' 113 124) ;;
  desert) scenes=$(seq -f 'LEVEL%g' 213 224) ;;
  intermediate) scenes=$(seq -f 'INTER_LEVEL%g' 1 70) ;;
  hard) scenes=$(seq -f 'BALLOON_LEVEL%g' 1 50) ;;
  logical) scenes=$(seq -f 'LEVEL%g' 101 120) ;;
  expert) scenes=$(seq -f 'LEVEL%g' 61 90) ;;
  *) scenes="$mode"; mode=custom ;;
esac
out="${2:-$root/docs/levels/$mode.jpg}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Plonkvale.Desktop" -v q -nologo >/dev/null
game="$root/src/Plonkvale.Desktop/bin/Debug/net10.0/Plonkvale.Desktop.dll"
shoot() {
  local scene="$1"
  [ -f "$root/content/scenes/$scene.json" ] || return 0
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --scene "$scene" --screenshot "$work/$scene.png" \
    --after-seconds 6 >"$work/$scene.log" 2>&1 || echo "$scene: no screenshot (see the game's log)" >&2
}
export -f shoot
export root work game
printf '%s\n' $scenes | xargs -P 2 -I{} bash -c 'shoot {}'
files=()
for s in $scenes; do [ -f "$work/$s.png" ] && files+=(-label "$s" "$work/$s.png"); done
mkdir -p "$(dirname "$out")"
montage "${files[@]}" -tile 6x -geometry 300x169+3+3 -pointsize 16 -background '#20242c' -fill white "$work/sheet.png"
convert "$work/sheet.png" -quality 75 "$out"
echo "$out: $(( ${#files[@]} / 3 )) levels, $(du -k "$out" | cut -f1) KB"
