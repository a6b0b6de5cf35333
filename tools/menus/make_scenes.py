"""Writes the menu scenes to content/scenes (run from the repository root: python3 tools/menus/make_scenes.py)."""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import grids  # noqa: E402
import worlds  # noqa: E402
import modes  # noqa: E402
from ui import write  # noqa: E402

OUT = os.path.join("content", "scenes")

for world in grids.GRIDS:
    name, objects = grids.scene(world)
    write(os.path.join(OUT, name + ".json"), objects)
    print("wrote", name)

for name, objects in [worlds.scene(), modes.scene()]:
    write(os.path.join(OUT, name + ".json"), objects)
    print("wrote", name)
