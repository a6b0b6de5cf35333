#!/usr/bin/env python3
"""Writes content/scenes/StyleSheet.json: every sprite of the manifest on one screen, for looking at.

Run after render.sh whenever sprites are added: /usr/bin/python3 tools/art/stylesheet.py
Then: dotnet run --project src/Plonkvale.Desktop -- --scene StyleSheet
"""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parents[2]
manifest = json.loads((ROOT / "content" / "sprites" / "sprites.json").read_text())
names = sorted(manifest, key=lambda n: (manifest[n].get("ui", False), n))

COLUMNS, CELL_W, CELL_H, TOP = 14, 134, 112, 1070
cells = []
for i, name in enumerate(names):
    x = 20 + (i % COLUMNS) * CELL_W + CELL_W / 2
    y = TOP - (i // COLUMNS) * CELL_H - CELL_H / 2
    cells.append({
        "name": name, "position": [x, y],
        "components": [{"type": "UIRect", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Size": [CELL_W - 8, CELL_H - 8]}],
        "children": [
            {"name": "Image", "position": [0, 10], "components": [
                {"type": "UIRect", "Size": [CELL_W - 14, CELL_H - 34]},
                {"type": "UIImage", "Sprite": name, "PreserveAspect": True}]},
            {"name": "Label", "position": [0, -44], "components": [
                {"type": "UIRect", "Size": [CELL_W - 6, 20]},
                {"type": "UIText", "Text": name, "FontSize": 15, "Alignment": "MiddleCenter", "Color": "#3B2A1E"}]},
        ],
    })

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
     "components": [{"type": "Camera", "OrthographicSize": 7.2, "Background": "#F3E6CC"}]},
    {"name": "Canvas", "components": [{"type": "Canvas"}], "children": cells},
]}
target = ROOT / "content" / "scenes" / "StyleSheet.json"
target.write_text(json.dumps(scene, indent=1, ensure_ascii=False) + "\n")
print(f"{target.relative_to(ROOT)}: {len(cells)} sprites")
