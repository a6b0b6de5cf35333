#!/usr/bin/env bash
# Makes the game's icon files from the art set's app_icon sprite (render it first with
# tools/art/render.sh app_icon): the window icon MonoGame shows (Icon.bmp, 128 x 128, embedded
# in the game), the Windows executable's icon (Icon.ico, 16 to 256) and the Linux desktop
# entry's icon (tools/package/linux/plonkvale.png, 256). Needs imagemagick.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
src="$root/content/sprites/app_icon.png"
desk="$root/src/Plonkvale.Desktop"
convert "$src" -resize 128x128 "$desk/Icon.bmp"
tmp="$(mktemp -d)"
for n in 16 32 48 64 128 256; do convert "$src" -resize "${n}x${n}" "PNG32:$tmp/$n.png"; done
python3 "$root/tools/art/ico.py" "$desk/Icon.ico" "$tmp"/{16,32,48,64,128,256}.png
rm -r "$tmp"
cp "$src" "$root/tools/package/linux/plonkvale.png"
echo "wrote $desk/Icon.bmp, $desk/Icon.ico, tools/package/linux/plonkvale.png"
