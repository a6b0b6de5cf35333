"""The wooden Y slingshot, split into the half behind the ball and the half in front of it.

Both halves share one 120 x 300 frame (1.2 x 3 world units), pivot at the bottom centre (60, 300),
so the fork tips sit at the same place in both. The back half holds the right arm; the front half
holds the trunk and the left arm.
"""
import palette as P
from svgkit import dark, light, line_of, path, rect

LW = P.WORLD_LINE
WOOD = "#c8793a"
LEATHER = "#6e3a22"
ARM = 19
TRUNK = 28

LEFT_ARM = "M60,182 C54,140 19,118 18,24"
RIGHT_ARM = "M60,182 C66,140 101,118 102,24"
TRUNK_PATH = "M60,300 L60,168"
# where the bands are tied: the middle of each leather wrap
LEFT_TIP = (18, 36)
RIGHT_TIP = (102, 36)


def _stroke(d, col, width, cap="round"):
    return path(d, f'fill="none" stroke="{col}" stroke-width="{width}" stroke-linecap="{cap}" '
                   f'stroke-linejoin="round"')


def _wood(doc):
    return doc.linear([(0, light(WOOD, 0.3)), (0.45, WOOD), (1, dark(WOOD, 0.2))], 0, 0, 120, 0, user=True)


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
    return _parts(doc, [(RIGHT_ARM, ARM, "round")]) + _shine("M62,172 C66,140 97,118 96,32", -1) \
        + _wrap(*RIGHT_TIP)


def front(doc):
    strokes = [(TRUNK_PATH, TRUNK, "round"), (LEFT_ARM, ARM, "round")]
    out = _parts(doc, strokes)
    out += _shine("M51,292 L51,178", 0) + _shine("M54,170 C48,136 16,116 13,32", 0)
    out += (f'<ellipse cx="64" cy="236" rx="4" ry="7" fill="{dark(WOOD, 0.15)}" '
            f'stroke="{dark(WOOD, 0.35)}" stroke-width="2"/>')
    return out + _wrap(*LEFT_TIP)


def tip_offsets():
    """Tips relative to the pivot in world units, y up."""
    return {name: ((x - 60) / 100, (300 - y) / 100) for name, (x, y) in
            (("front (left)", LEFT_TIP), ("back (right)", RIGHT_TIP))}
