"""The wooden Y slingshot, split into the half behind the ball and the half in front of it.

Both halves share one 200 x 300 frame (2 x 3 world units), pivot at the bottom centre (100, 300),
so the fork tips sit at the same place in both. The back half holds the right arm; the front half
holds the trunk and the left arm. The fork is as wide as the ball the game throws (1.72 units
across) needs, at the prefab's scale of 1.25: the ball waits between the prongs, not over them.
"""
import palette as P
from svgkit import dark, light, line_of, path, rect

LW = P.WORLD_LINE
WOOD = "#c8793a"
LEATHER = "#6e3a22"
ARM = 19
TRUNK = 28

LEFT_ARM = "M100,182 C90,140 12,122 12,24"
RIGHT_ARM = "M100,182 C110,140 188,122 188,24"
TRUNK_PATH = "M100,300 L100,168"
# where the bands are tied: the middle of each leather wrap
LEFT_TIP = (12, 36)
RIGHT_TIP = (188, 36)


def _stroke(d, col, width, cap="round"):
    return path(d, f'fill="none" stroke="{col}" stroke-width="{width}" stroke-linecap="{cap}" '
                   f'stroke-linejoin="round"')


def _wood(doc):
    return doc.linear([(0, light(WOOD, 0.3)), (0.45, WOOD), (1, dark(WOOD, 0.2))], 0, 0, 200, 0, user=True)


def _parts(doc, strokes):
    """Outlines of every part first, then the fills, so joined parts read as one piece of wood."""
    grad = _wood(doc)
    out = "".join(_stroke(d, line_of(WOOD), w + 2 * LW, cap) for d, w, cap in strokes)
    out += "".join(_stroke(d, grad, w, cap) for d, w, cap in strokes)
    return out


def _shine(d, dx):
    return path(d, f'fill="none" stroke="{light(WOOD, 0.55)}" stroke-opacity="0.7" stroke-width="3" '
                   f'stroke-linecap="round" transform="translate({dx} 0)"')


def _wrap(x, y):
    return (rect(x - 13, y - 8, 26, 16, 5, f'fill="{LEATHER}" stroke="{dark(LEATHER, 0.4)}" stroke-width="3"')
            + rect(x - 9, y - 5, 8, 3, 1.5, f'fill="{light(LEATHER, 0.35)}"'))


def back(doc):
    return _parts(doc, [(RIGHT_ARM, ARM, "round")]) + _shine("M102,172 C110,142 183,124 182,32", -1) \
        + _wrap(*RIGHT_TIP)


def front(doc):
    strokes = [(TRUNK_PATH, TRUNK, "round"), (LEFT_ARM, ARM, "round")]
    out = _parts(doc, strokes)
    out += _shine("M91,292 L91,178", 0) + _shine("M94,170 C84,138 9,120 7,32", 0)
    out += (f'<ellipse cx="104" cy="236" rx="4" ry="7" fill="{dark(WOOD, 0.15)}" '
            f'stroke="{dark(WOOD, 0.35)}" stroke-width="2"/>')
    return out + _wrap(*LEFT_TIP)


def tip_offsets():
    """Tips relative to the pivot in world units, y up."""
    return {name: ((x - 100) / 100, (300 - y) / 100) for name, (x, y) in
            (("front (left)", LEFT_TIP), ("back (right)", RIGHT_TIP))}
