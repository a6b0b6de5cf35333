"""The looks of the hard and the logical runs: skies, parallax layers and ground strips.

The fair (hard run): a rose evening sky, violet downs, plum trees and strings of pennants, a
flowered meadow ground. The logic look (logical run): a calm violet-grey dusk, stepped mesas, a
slate ground with moss. Same conventions as backdrops.py and terrain.py (tiling layers, ground
surface at TOP).
"""
import random
from functools import partial

import terrain
from backdrops import W, height_at, rim, ridge, silhouette, tree
from svgkit import circle, dark, light, line_of, mix, paint, poly, tiled


def sky(doc, top, bottom, sun, sx, sy, glow):
    grad = doc.linear([(0, top), (0.7, mix(top, bottom, 0.6)), (1, bottom)])
    halo = doc.radial([(0, sun, glow), (0.25, sun, glow * 0.5), (1, sun, 0)], sx, sy, 900, user=True)
    out = f'<rect width="3200" height="1800" fill="{grad}"/><rect width="3200" height="1800" fill="{halo}"/>'
    return out + circle(sx, sy, 120, f'fill="{sun}" filter="{doc.blur(6)}"')


PENNANTS = ["#ff7fa8", "#ffd35c", "#7fd3ff", "#b58cff", "#7fe0a0"]


def pennant_string(x0, x1, y, sag):
    """A rope between two poles with little triangular flags hanging from it."""
    n = 9
    out = ""
    prev = None
    for i in range(n + 1):
        t = i / n
        x = x0 + (x1 - x0) * t
        yy = y + sag * 4 * t * (1 - t)
        if prev:
            out += f'<line x1="{prev[0]:.1f}" y1="{prev[1]:.1f}" x2="{x:.1f}" y2="{yy:.1f}" stroke="#6b4a7a" stroke-width="3"/>'
        if 0 < i < n:
            col = PENNANTS[i % len(PENNANTS)]
            out += poly([(x - 11, yy), (x + 11, yy), (x, yy + 26)], paint(col, line_of(col), 2.5))
        prev = (x, yy)
    return out


def fair_layer(doc, near):
    h = 600 if near else 700
    if not near:
        line = ridge(h, 360, [(90, 2), (45, 6), (15, 12)], 61)
        col = "#c7a3e0"
        return silhouette(line, h, doc.linear([(0, light(col, 0.2)), (1, col)])) + rim(line, light(col, 0.5), 6, 3)
    line = ridge(h, 360, [(55, 3), (30, 5), (12, 10)], 62)
    col = "#9a78c8"
    out = silhouette(line, h, doc.linear([(0, light(col, 0.15)), (1, dark(col, 0.2))]), line_of(col), 5)
    out += rim(line, light(col, 0.45), 5, 8)
    rng = random.Random(63)
    for _ in range(8):
        out += tiled(W, lambda xx, s: tree(xx, height_at(line, xx) + 12, s, "#c86aa6"), rng.uniform(0, W), rng.uniform(0.8, 1.15))
    for k in range(4):
        x0 = k * W / 4 + 120
        x1 = x0 + 480
        top = min(height_at(line, x0), height_at(line, x1)) - 150
        poles = "".join(f'<rect x="{x - 4:.1f}" y="{top - 10:.1f}" width="8" height="{height_at(line, x) - top + 20:.1f}" '
                        f'{paint("#f4e4ff", "#6b4a7a", 3)}/>' for x in (x0, x1))
        out += tiled(W, lambda xx, x1=x1, top=top, poles=poles: pennant_string(xx, xx + (x1 - x0), top, 50), x0) + poles
    return out


def mesa(x, base, w, steps, col):
    """A stepped hill with rounded, sloping sides: soft, so no step reads as a block of the level."""
    out = ""
    for i in range(steps):
        ww = w * (1 - i * 0.3)
        y = base - 55 * (i + 1)
        top = [(x - ww / 2 + 30, y), (x + ww / 2 - 30, y), (x + ww / 2 + 25, y + 60), (x - ww / 2 - 25, y + 60)]
        out += poly(top, paint(mix(col, "#ffffff", 0.08 * i)))
        out += f'<polyline points="{top[3][0]:.1f},{top[3][1]:.1f} {top[0][0]:.1f},{top[0][1]:.1f} {top[1][0]:.1f},{top[1][1]:.1f}" ' \
               f'fill="none" stroke="{light(col, 0.3)}" stroke-width="6" stroke-linejoin="round"/>'
    return out


def logic_layer(doc, near):
    h = 600 if near else 700
    rng = random.Random(71 + near)
    col = "#a8aecb" if near else "#c9cce0"
    out = ""
    count = 6 if near else 8
    for i in range(count):
        x = (i + rng.uniform(0.2, 0.8)) * W / count
        out += tiled(W, lambda xx, w, s: mesa(xx, h + 5, w, s, col), x, rng.uniform(260, 420), rng.randint(2, 3 if near else 4))
    line = ridge(h, h - 40, [(12, 3), (8, 7)], 73 + near)
    out += silhouette(line, h, dark(col, 0.1) if near else col)
    return out


def ground_meadow(doc):
    def extras(rng):
        out = "".join(tiled(terrain.GW, terrain._tuft, rng.uniform(0, terrain.GW), "#7ccf5a") for _ in range(10))
        for _ in range(12):
            col = PENNANTS[rng.randrange(len(PENNANTS))]
            out += tiled(terrain.GW, lambda x: circle(x, terrain.TOP - 4, 5, paint(col, line_of(col), 2))
                         + circle(x, terrain.TOP - 4, 1.8, paint("#fff6c0")), rng.uniform(0, terrain.GW))
        return out
    return terrain._ground(doc, "#7ccf5a", 28, terrain.UNDER["meadow"], 14, extras)


def ground_slate(doc):
    def extras(rng):
        return "".join(tiled(terrain.GW, lambda x, r: circle(x, terrain.TOP + 2, r, paint("#6fa86a", line_of("#6fa86a"), 2)),
                             rng.uniform(0, terrain.GW), rng.uniform(5, 10)) for _ in range(9))
    return terrain._ground(doc, "#8f9bb0", 24, terrain.UNDER["slate"], 15, extras, "#5d6679")


def sprites(Sprite):
    bottom = (0.5, 1)
    return [Sprite("sky_fair", 3200, 1800, partial(sky, top="#f08fb0", bottom="#ffe3d2", sun="#fff0c8", sx=900, sy=1100, glow=1.0), scale=0.2),
            Sprite("sky_logic", 3200, 1800, partial(sky, top="#6f7fb8", bottom="#e4e0f0", sun="#fdf6e8", sx=2300, sy=600, glow=0.6), scale=0.2),
            Sprite("fair_far", 3000, 700, partial(fair_layer, near=False), 1, bottom),
            Sprite("fair_near", 3000, 600, partial(fair_layer, near=True), 1, bottom),
            Sprite("logic_far", 3000, 700, partial(logic_layer, near=False), 1, bottom),
            Sprite("logic_near", 3000, 600, partial(logic_layer, near=True), 1, bottom),
            Sprite("ground_meadow", terrain.GW, terrain.GH, ground_meadow, pivot=(0.5, terrain.TOP / terrain.GH)),
            Sprite("ground_slate", terrain.GW, terrain.GH, ground_slate, pivot=(0.5, terrain.TOP / terrain.GH))]
