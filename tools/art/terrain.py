"""Ground strips, water and skies (design units: 100 per world unit).

Ground strips are 800 x 300 and tile left to right; the walkable surface is at y = 15
(0.15 units below the top); tufts and bumps above it are decoration. Under each strip its soil
goes on as a tile of its own (400 x 200, tiling both ways), the colour of the strip's lowest band,
so the ground reaches the bottom of any view. The shades are white with a soft fall of opacity, for
the level to tint: the inside of a pit (its walls, the shadow under its lip, the dark of a shaft).
"""
import random

import palette as P
from svgkit import circle, dark, mix, ellipse, light, line_of, paint, path, poly, pts, tiled, wave

GW, GH, TOP = 800, 300, 15
WATER_TOP = 14
SW, SH = 400, 200

# the colour each ground strip's soil is made of, by kind (the strip darkens it downward)
UNDER = {"grass": P.SOIL, "dusk": "#7a4a5c", "night": "#343a56", "sand": P.SANDSTONE, "snow": P.FROZEN,
         "meadow": "#8a5a78", "slate": "#4e5668"}
BOTTOM_BAND = 0.06 * 3  # how much the strip's lowest band (the third) darkens its soil


def _band(top_pts, bottom, attrs):
    """A filled band from a top line down to y = bottom."""
    (x0, _), (x1, _) = top_pts[0], top_pts[-1]
    return f'<polygon points="{pts(top_pts + [(x1, bottom), (x0, bottom)])}" {attrs}/>'


def _edge(points, col, width):
    return f'<polyline points="{pts(points)}" fill="none" stroke="{col}" stroke-width="{width}" ' \
           f'stroke-linejoin="round" stroke-linecap="round"/>'


def _stones(rng, count, y0, y1, base):
    out = ""
    for _ in range(count):
        x, y, r = rng.uniform(0, GW), rng.uniform(y0, y1), rng.uniform(5, 11)
        out += tiled(GW, lambda cx, cy, rr: ellipse(cx, cy, rr * 1.3, rr, paint(base, line_of(base), 2.5))
                     + ellipse(cx - rr * 0.35, cy - rr * 0.35, rr * 0.45, rr * 0.28, paint(light(base, 0.4))),
                     x, y, r)
    return out


def _ground(doc, surface, surface_depth, under, seed, extras, edge=None):
    rng = random.Random(seed)
    soil = doc.linear([(0, light(under, 0.1)), (1, dark(under, 0.25))])
    out = f'<rect x="0" y="{TOP}" width="{GW}" height="{GH - TOP}" fill="{soil}"/>'
    for k, y in enumerate((120, 190, 255)):
        out += _band(wave(0, GW, y, 6, 400 / (k + 1), k), GH, f'fill="{dark(under, 0.06 * (k + 1))}"')
    out += _stones(rng, 9, 90, 280, dark(under, 0.15))
    lower = wave(0, GW, TOP + surface_depth, 7, 100, 0.8)
    top_fill = doc.linear([(0, light(surface, 0.25)), (1, surface)])
    out += f'<polygon points="{pts([(0, TOP), (GW, TOP)] + lower[::-1])}" fill="{top_fill}"/>'
    edge = edge or line_of(surface)
    out += _edge(lower, edge, 4)
    out += _edge([(-5, TOP), (GW + 5, TOP)], edge, 4)
    out += _edge([(-5, TOP + 5), (GW + 5, TOP + 5)], light(surface, 0.45), 3)
    return out + extras(rng)


def _tuft(x, col):
    blades = [(x - 9, TOP + 1), (x - 6, TOP - 10), (x - 2, TOP), (x + 1, TOP - 14), (x + 4, TOP),
              (x + 8, TOP - 9), (x + 10, TOP + 1)]
    return poly(blades, paint(col, line_of(col), 2.5))


def ground(doc, kind):
    if kind == "grass":
        def extras(rng):
            return "".join(tiled(GW, _tuft, rng.uniform(0, GW), P.GRASS) for _ in range(14))
        return _ground(doc, P.GRASS, 30, UNDER["grass"], 11, extras)
    if kind == "dusk":
        # the intermediate run: amber turf over plum soil, with little dry tufts
        def extras(rng):
            return "".join(tiled(GW, _tuft, rng.uniform(0, GW), "#d9a441") for _ in range(10))
        return _ground(doc, "#e0b04a", 26, UNDER["dusk"], 17, extras, "#9b6a2a")
    if kind == "night":
        # the expert run: wet moss over basalt, with pale stones caught by the moon
        def extras(rng):
            return ("".join(tiled(GW, _tuft, rng.uniform(0, GW), "#3f6e5e") for _ in range(8))
                    + "".join(tiled(GW, lambda x: ellipse(x, TOP + 2, 10, 5, paint("#9aa6c4", "#5a6486", 2)), rng.uniform(0, GW))
                              for _ in range(5)))
        return _ground(doc, "#4d7a68", 24, UNDER["night"], 19, extras, "#22334a")
    if kind == "sand":
        def extras(rng):
            return "".join(tiled(GW, lambda x: ellipse(x, TOP + 1, 14, 5, paint(light(P.SAND, 0.1))), rng.uniform(0, GW))
                           for _ in range(6))
        return _ground(doc, P.SAND, 24, UNDER["sand"], 12, extras, "#c08a45")

    def extras(rng):
        return "".join(tiled(GW, lambda x, r: ellipse(x, TOP + 1, r, r * 0.45, paint(P.SNOW, "#8fb1d3", 2.5))
                             + ellipse(x, TOP + 3, r, r * 0.3, paint(P.SNOW)),
                             rng.uniform(0, GW), rng.uniform(12, 24)) for _ in range(7))
    return _ground(doc, P.SNOW, 34, UNDER["snow"], 13, extras, "#8fb1d3")


def soil(doc, kind):
    """The soil under a ground strip: its lowest band's colour, a darker vein and a few stones, away
    from the top and bottom edges so the tile repeats downward as well as sideways."""
    under = UNDER[kind]
    rng = random.Random(sum(map(ord, kind)))
    base = dark(under, BOTTOM_BAND)
    out = f'<rect width="{SW}" height="{SH}" fill="{base}"/>'
    upper, lower = wave(0, SW, 92, 6, 200, rng.uniform(0, 6)), wave(0, SW, 118, 5, 400, rng.uniform(0, 6))
    out += f'<polygon points="{pts(upper + lower[::-1])}" fill="{dark(under, BOTTOM_BAND + 0.05)}"/>'
    for _ in range(6):
        x, y, r = rng.uniform(0, SW), rng.uniform(25, SH - 25), rng.uniform(5, 10)
        out += tiled(SW, lambda cx, cy, rr: ellipse(cx, cy, rr * 1.3, rr, paint(dark(under, 0.12), line_of(base), 2.5))
                     + ellipse(cx - rr * 0.35, cy - rr * 0.35, rr * 0.45, rr * 0.28, paint(light(under, 0.3))),
                     x, y, r)
    return out


SHADE = 64


def _shade(doc, stops, across):
    x2, y2 = (1, 0) if across else (0, 1)
    fill = doc.linear([(o, "#ffffff", a) for o, a in stops], 0, 0, x2, y2)
    return f'<rect width="{SHADE}" height="{SHADE}" fill="{fill}"/>'


def shade_side(doc):
    """A pit's side wall: darkest against the wall, fading toward the middle."""
    return _shade(doc, [(0, 1), (0.3, 0.6), (0.7, 0.15), (1, 0)], True)


def shade_top(doc):
    """The shadow under a pit's lip: darkest at the top, fading downward."""
    return _shade(doc, [(0, 1), (0.25, 0.65), (0.65, 0.18), (1, 0)], False)


def shade_deep(doc):
    """A shaft going dark: clear at the top, dark from three tenths down."""
    return _shade(doc, [(0, 0), (0.12, 0.35), (0.3, 1), (1, 1)], False)


def water(doc):
    w, h = 400, 200
    top = wave(0, w, WATER_TOP, 6, 100, 0, 5)
    fill = doc.linear([(0, light(P.WATER, 0.25)), (1, dark(P.WATER, 0.3))])
    out = _band(top, h, f'fill="{fill}"')
    out += _edge(top, "#ffffff", 5) + _edge(wave(0, w, 24, 4, 100, 0.9, 5), light(P.WATER, 0.45), 3)
    for x, y, ln in ((40, 70, 60), (230, 110, 80), (130, 160, 50), (320, 60, 40)):
        out += tiled(w, lambda xx: path(f"M{xx},{y} l{ln},0", f'stroke="#ffffff" stroke-opacity="0.35" '
                                                           f'stroke-width="5" stroke-linecap="round"'), x)
    return out


SKIES = {
    "forest": ("#52b4ec", "#d4f1ff", "#fff4b8", (700, 420), 0.9),
    "desert": ("#5fb6ea", "#ffe6b0", "#fff0a0", (800, 380), 1.0),
    "snowy": ("#86b9e6", "#eef6ff", "#ffffff", (650, 450), 0.7),
    "dusk": ("#6a5aa8", "#ffc79a", "#ffe0a8", (900, 1250), 1.0),
    "night": ("#0d1430", "#3a4a7a", "#f4f0d8", (2300, 380), 0.5),
}


def sky(doc, world):
    top, bottom, sun, (sx, sy), glow = SKIES[world]
    grad = doc.linear([(0, top), (0.7, mix(top, bottom, 0.6)), (1, bottom)])
    halo = doc.radial([(0, sun, glow), (0.25, sun, glow * 0.5), (1, sun, 0)], sx, sy, 900, user=True)
    out = f'<rect width="3200" height="1800" fill="{grad}"/><rect width="3200" height="1800" fill="{halo}"/>'
    out += circle(sx, sy, 130, f'fill="{sun}" filter="{doc.blur(6)}"')
    if world == "night":
        # a crescent: the sky's own colour bites the moon, and stars above the haze
        out += circle(sx + 55, sy - 35, 120, f'fill="{mix(top, bottom, 0.2)}"')
        rng = random.Random(71)
        for _ in range(160):
            x, y, r = rng.uniform(0, 3200), rng.uniform(0, 1100), rng.uniform(2, 6)
            out += circle(x, y, r, f'fill="#fff8e0" fill-opacity="{rng.uniform(0.4, 0.95):.2f}"')
    return out

