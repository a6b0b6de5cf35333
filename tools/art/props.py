"""Scenery props that give each world its look: no bodies, drawn behind or in front of the ground.

Drawn at 100 design units per world unit; the pivot is the middle of the base, which sits a
little into the ground strip so the grass, sand or snow hides the foot.
"""
import random

from svgkit import circle, dark, ellipse, light, line_of, paint, path, poly, rect

LW = 5.0

LEAF = "#5fb548"
LEAF_DEEP = "#3f8f3a"
BARK = "#8a5a34"
CACTUS = "#5aa95a"
SAND_ROCK = "#d39a5c"
PINE = "#2f7d5b"
SNOW = "#f6fbff"
GREY_ROCK = "#9aa8b8"
PETALS = ["#ff7a8a", "#ffd24a", "#ffffff", "#b58cff"]


def tree(doc):
    """A round broad-leaf tree, 2.2 × 3.2."""
    trunk = path("M100,318 L104,200 Q110,170 92,150 L120,160 Q128,190 124,230 L128,318 Z",
                 paint(doc.shade(BARK), line_of(BARK), LW))
    crowns = [(110, 110, 78), (58, 150, 52), (160, 148, 54), (80, 80, 50), (140, 78, 52)]
    out = trunk
    for x, y, r in sorted(crowns, key=lambda c: c[1]):
        out += circle(x, y, r, paint(doc.shade(LEAF), line_of(LEAF), LW))
    for x, y in [(85, 95), (130, 120), (70, 150), (150, 70)]:
        out += circle(x, y, 6, paint(light(LEAF, 0.35)))
    return out


def bush(doc):
    """A low bush, 1.4 × 0.9."""
    out = ""
    for x, y, r in [(40, 60, 32), (100, 58, 34), (70, 40, 36)]:
        out += circle(x, y, r, paint(doc.shade(LEAF_DEEP, 0.35), line_of(LEAF_DEEP), LW))
    return out + circle(60, 30, 5, paint(light(LEAF, 0.4))) + circle(105, 45, 4, paint(light(LEAF, 0.4)))


def flowers(doc):
    """A tuft of flowers, 1 × 0.6."""
    rng = random.Random(4)
    out = ""
    for i in range(5):
        x = 12 + i * 19 + rng.uniform(-4, 4)
        top = rng.uniform(14, 30)
        out += path(f"M{x},60 Q{x + 4},{(60 + top) / 2} {x},{top}", f'fill="none" stroke="{LEAF_DEEP}" stroke-width="4"')
        col = PETALS[i % len(PETALS)]
        out += circle(x, top, 8, paint(col, line_of(col), 3)) + circle(x, top, 3, paint("#ffcc33"))
    return out


def cactus(doc):
    """A saguaro with two arms, 1.2 × 2.2."""
    g = doc.shade(CACTUS)
    out = (path("M48,218 L48,40 Q48,14 62,14 Q76,14 76,40 L76,218 Z", paint(g, line_of(CACTUS), LW))
           + path("M48,130 L30,130 Q14,130 14,112 L14,70 Q14,58 24,58 Q34,58 34,70 L34,108 L48,108",
                  paint(g, line_of(CACTUS), LW))
           + path("M76,150 L92,150 Q106,150 106,134 L106,90 Q106,78 96,78 Q86,78 86,90 L86,128 L76,128",
                  paint(g, line_of(CACTUS), LW)))
    for x in (56, 62, 68):
        out += path(f"M{x},30 L{x},210", f'fill="none" stroke="{dark(CACTUS, 0.2)}" stroke-width="2" stroke-opacity="0.6"')
    return out + circle(62, 14, 6, paint("#ff8fb0", line_of("#ff8fb0"), 2))


def rock(doc):
    """A sandstone rock, 1.4 × 0.8."""
    shape = [(6, 78), (14, 40), (40, 14), (86, 8), (122, 26), (134, 60), (130, 78)]
    return (poly(shape, paint(doc.shade(SAND_ROCK), line_of(SAND_ROCK), LW))
            + path("M40,40 Q70,30 96,44", f'fill="none" stroke="{dark(SAND_ROCK, 0.25)}" stroke-width="3"')
            + path("M60,62 Q86,54 112,62", f'fill="none" stroke="{dark(SAND_ROCK, 0.25)}" stroke-width="3"'))


def tumbleweed(doc):
    """A dry tumbleweed, 0.9 × 0.8."""
    rng = random.Random(7)
    col = "#b88a4a"
    out = circle(45, 42, 34, paint(light(col, 0.35), extra='fill-opacity="0.3"'))
    for _ in range(14):
        a = (rng.uniform(10, 80), rng.uniform(10, 74))
        b = (rng.uniform(10, 80), rng.uniform(10, 74))
        out += path(f"M{a[0]:.1f},{a[1]:.1f} Q45,42 {b[0]:.1f},{b[1]:.1f}", f'fill="none" stroke="{col}" stroke-width="3"')
    return out


def pine(doc):
    """A snowy pine, 1.8 × 3.4."""
    out = rect(78, 280, 24, 60, 4, paint(doc.shade(BARK), line_of(BARK), LW))
    for i, (top, bottom, half) in enumerate([(10, 120, 52), (70, 200, 70), (140, 290, 88)]):
        out += poly([(90, top), (90 + half, bottom), (90 - half, bottom)], paint(doc.shade(PINE), line_of(PINE), LW))
        snow = f"M{90 - half * 0.55},{bottom - (bottom - top) * 0.42} Q90,{bottom - (bottom - top) * 0.6} {90 + half * 0.55},{bottom - (bottom - top) * 0.42} L90,{top + 4} Z"
        out += path(snow, paint(SNOW, line_of(GREY_ROCK), 2.5))
        out += path(f"M{90 - half + 6},{bottom - 2} Q90,{bottom - 16} {90 + half - 6},{bottom - 2}", paint(SNOW, line_of(GREY_ROCK), 2.5))
    return out


def snowman(doc):
    """A snowman, 1.2 × 1.8."""
    body = paint(doc.shade(SNOW, 0.0, 0.12), line_of(GREY_ROCK), LW)
    out = circle(60, 136, 42, body) + circle(60, 72, 30, body)
    out += rect(36, 34, 48, 8, 3, paint("#3a3550", line_of("#3a3550"), 3)) + rect(44, 6, 32, 30, 4, paint("#3a3550", line_of("#3a3550"), 3))
    out += circle(50, 66, 3.5, paint("#3a3550")) + circle(70, 66, 3.5, paint("#3a3550"))
    out += poly([(60, 74), (84, 80), (60, 82)], paint("#ff9a3c", line_of("#ff9a3c"), 2))
    out += rect(30, 96, 60, 10, 5, paint("#e8474c", line_of("#e8474c"), 3))
    for y in (120, 140, 160):
        out += circle(60, y, 4, paint("#3a3550"))
    return out


def snowrock(doc):
    """A rock under snow, 1.4 × 0.8."""
    shape = [(6, 78), (16, 36), (44, 16), (90, 12), (124, 30), (134, 64), (130, 78)]
    return (poly(shape, paint(doc.shade(GREY_ROCK), line_of(GREY_ROCK), LW))
            + path("M16,40 Q40,10 90,14 Q120,20 128,42 Q96,30 70,38 Q40,46 16,40 Z", paint(SNOW, line_of(GREY_ROCK), 2.5)))


PROPS = {
    "tree": (220, 320, tree), "bush": (140, 90, bush), "flowers": (110, 62, flowers),
    "cactus": (120, 220, cactus), "rock": (140, 80, rock), "tumbleweed": (90, 80, tumbleweed),
    "pine": (180, 340, pine), "snowman": (120, 180, snowman), "snowrock": (140, 80, snowrock),
}
