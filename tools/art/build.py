"""Writes every sprite's SVG under content/art/ and the manifest content/sprites/sprites.json."""
import json
import os
import sys

import catalog
from svgkit import Doc

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")
SPRITES = os.path.join(ROOT, "content", "sprites")


def main(only=None):
    os.makedirs(ART, exist_ok=True)
    os.makedirs(SPRITES, exist_ok=True)
    manifest = {}
    sprites = catalog.all_sprites()
    if not only:
        names = {s.name + ".svg" for s in sprites}
        for old in os.listdir(ART):
            if old.endswith(".svg") and old not in names:
                os.remove(os.path.join(ART, old))
    for sprite in sprites:
        manifest[sprite.name] = sprite.manifest()
        if only and sprite.name not in only:
            continue
        doc = Doc()
        body = sprite.draw(doc)
        with open(os.path.join(ART, sprite.name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(doc.svg(sprite.w, sprite.h, sprite.scale, body))
    with open(os.path.join(SPRITES, "sprites.json"), "w", encoding="utf-8", newline="\n") as fh:
        json.dump(manifest, fh, indent=1, sort_keys=True)
        fh.write("\n")
    print(f"{len(manifest)} sprites")


if __name__ == "__main__":
    main(set(sys.argv[1:]) or None)
