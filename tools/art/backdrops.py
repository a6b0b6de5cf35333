"""Parallax layers, 3000 design units wide (30 world units at 100 px per unit), tiling left to right.

Every silhouette is a sum of sines whose periods divide the width, and every decoration is drawn
again one width to either side, so the right edge meets the left edge exactly.
"""
import math
import random

from svgkit import circle, dark, ellipse, light, line_of, paint, poly, pts, tiled

W = 3000


def ridge(h, base, waves, seed, step=10):
    rng = random.Random(seed)
    terms = [(amp, k, rng.uniform(0, 6.283)) for amp, k in waves]
    out = []
    for i in range(W // step + 1):
        x = i * step
        out.append((x, base - sum(a * math.sin(2 * math.pi * k * x / W + p) for a, k, p in terms)))
    return out


def silhouette(line, h, fill, stroke=None, sw=0):
    """The land under a ridge line; the outline runs along the ridge only, so the sides stay open."""
    shape = f'<polygon points="{pts(line + [(W, h + 10), (0, h + 10)])}" fill="{fill}"/>'
    if stroke:
        shape += (f'<polyline points="{pts(line)}" fill="none" stroke="{stroke}" stroke-width="{sw}" '
                  f'stroke-linejoin="round" stroke-linecap="round"/>')
    return shape


def rim(line, col, width, dy):
    return (f'<polyline points="{pts([(x, y + dy) for x, y in line])}" fill="none" stroke="{col}" '
            f'stroke-width="{width}" stroke-linejoin="round" stroke-opacity="0.8"/>')


def height_at(line, x):
    x %= W
    i = min(len(line) - 2, int(x / (line[1][0] - line[0][0])))
    (x0, y0), (x1, y1) = line[i], line[i + 1]
    return y0 + (y1 - y0) * (x - x0) / (x1 - x0)


def tree(x, y, s, col):
    trunk = "#9a5b2e"
    crown = (circle(x - 16 * s, y - 44 * s, 22 * s, paint(col, line_of(col), 4))
             + circle(x + 16 * s, y - 46 * s, 22 * s, paint(col, line_of(col), 4))
             + circle(x, y - 66 * s, 26 * s, paint(col, line_of(col), 4)))
    fill = (circle(x - 16 * s, y - 44 * s, 19.5 * s, paint(col)) + circle(x + 16 * s, y - 46 * s, 19.5 * s, paint(col))
            + circle(x, y - 66 * s, 23.5 * s, paint(col))
            + circle(x - 8 * s, y - 74 * s, 9 * s, paint(light(col, 0.3))))
    return (f'<rect x="{x - 6 * s:.1f}" y="{y - 34 * s:.1f}" width="{12 * s:.1f}" height="{38 * s:.1f}" '
            f'rx="{4 * s:.1f}" {paint(trunk, line_of(trunk), 4)}/>' + crown + fill)


def pine(x, y, s, col):
    out = f'<rect x="{x - 5 * s:.1f}" y="{y - 20 * s:.1f}" width="{10 * s:.1f}" height="{24 * s:.1f}" fill="#7b5034"/>'
    for k, (w, top) in enumerate(((34, 70), (27, 100), (19, 126))):
        yy = y - 14 * s - k * 26 * s
        tri = [(x, yy - (top - 40 - k * 4) * s), (x + w * s, yy), (x - w * s, yy)]
        out += poly(tri, paint(col, line_of(col), 4))
        out += poly([tri[0], (x + w * 0.45 * s, tri[0][1] + 18 * s), (x - w * 0.45 * s, tri[0][1] + 18 * s)],
                    paint("#f4fbff"))
    return out


def cloud(x, y, s):
    puffs = [(-60, 0, 34), (-22, -22, 44), (24, -16, 40), (62, 2, 30), (0, 8, 40)]
    base = "#ffffff"
    out = "".join(circle(x + dx * s, y + dy * s, (r + 4) * s, paint("#d3e5f4")) for dx, dy, r in puffs)
    out += "".join(circle(x + dx * s, y + dy * s, r * s, paint(base)) for dx, dy, r in puffs)
    out += ellipse(x, y + 22 * s, 84 * s, 14 * s, paint("#e8f2fb"))
    return out


def hills(doc, near):
    h = 600 if near else 700
    if near:
        line = ridge(h, 330, [(70, 2), (40, 5), (18, 9)], 21)
        col = "#64bd45"
        fill = doc.linear([(0, light(col, 0.15)), (1, dark(col, 0.2))])
        out = silhouette(line, h, fill, line_of(col), 5) + rim(line, light(col, 0.45), 5, 8)
        rng = random.Random(5)
        for _ in range(11):
            x = rng.uniform(0, W)
            out += tiled(W, lambda xx, s: tree(xx, height_at(line, xx) + 12, s, "#3fa34a"), x, rng.uniform(0.9, 1.3))
        return out
    line = ridge(h, 330, [(110, 3), (50, 7), (20, 11)], 22)
    col = "#a3d3b4"
    fill = doc.linear([(0, light(col, 0.2)), (1, col)])
    return silhouette(line, h, fill) + rim(line, light(col, 0.5), 6, 3)


def clouds(doc):
    rng = random.Random(9)
    out = ""
    for i in range(6):
        x = (i + rng.uniform(0.1, 0.9)) * W / 6
        out += tiled(W, cloud, x, rng.uniform(120, 420), rng.uniform(1.2, 2.0))
    return out


def dunes(doc, near):
    h = 500 if near else 600
    col = "#efc07a" if near else "#f8ddb0"
    line = ridge(h, 280 if near else 300, [(60, 3), (30, 7), (12, 13)] if near else [(80, 2), (40, 5)], 31 + near)
    fill = doc.linear([(0, light(col, 0.25)), (1, dark(col, 0.12))])
    out = silhouette(line, h, fill, line_of(col) if near else None, 5 if near else 0)
    out += rim(line, light(col, 0.5), 6, 6 if near else 3)
    if near:
        rng = random.Random(7)
        for _ in range(5):
            out += tiled(W, lambda xx: cactus(xx, height_at(line, xx) + 18), rng.uniform(0, W))
    return out


def cactus(x, y):
    col = "#4fae57"
    arms = (f"M{x:.1f},{y:.1f} L{x:.1f},{y - 110:.1f} M{x:.1f},{y - 50:.1f} L{x - 28:.1f},{y - 50:.1f} "
            f"L{x - 28:.1f},{y - 80:.1f} M{x:.1f},{y - 65:.1f} L{x + 26:.1f},{y - 65:.1f} L{x + 26:.1f},{y - 92:.1f}")
    return (f'<path d="{arms}" fill="none" stroke="{line_of(col)}" stroke-width="32" stroke-linecap="round" '
            f'stroke-linejoin="round"/><path d="{arms}" fill="none" stroke="{col}" stroke-width="22" '
            f'stroke-linecap="round" stroke-linejoin="round"/>')


def peaks(doc, near):
    h = 700 if near else 900
    col = "#7d97c6" if near else "#b2c3e6"
    rng = random.Random(41 + near)
    count = 9 if near else 7
    peaks_ = sorted(((i + rng.uniform(0.2, 0.8)) * W / count, rng.uniform(0.45, 0.8) * h) for i in range(count))
    out = ""
    fill = doc.linear([(0, light(col, 0.2)), (1, dark(col, 0.15))])
    shadow = dark(col, 0.18)
    for px, ph in sorted(peaks_, key=lambda p: p[1]):
        def mountain(x, ph=ph):
            top = h - ph
            half = ph * 0.95
            body = [(x, top), (x + half, h + 10), (x - half, h + 10)]
            cap = [(x, top), (x + ph * 0.24, top + ph * 0.25), (x + ph * 0.1, top + ph * 0.2), (x, top + ph * 0.28),
                   (x - ph * 0.1, top + ph * 0.2), (x - ph * 0.24, top + ph * 0.25)]
            side = [(x, top), (x + half, h + 10), (x + half * 0.2, h + 10)]
            return (poly(body, paint(fill, line_of(col) if near else None, 5 if near else 0))
                    + poly(side, paint(shadow, extra='fill-opacity="0.5"'))
                    + poly(cap, paint("#f6fbff", "#d1def0" if not near else "#c5d5ea", 3)))
        out += tiled(W, mountain, px)
    if near:
        for _ in range(10):
            out += tiled(W, lambda xx, s: pine(xx, h - 10, s, "#2f8a5c"), rng.uniform(0, W), rng.uniform(0.9, 1.4))
    return out


def windmill(x, y, s):
    """A small stone windmill standing on a ridge at (x, y): the intermediate run's landmark."""
    body = "#8c6a7e"
    tower = [(x - 22 * s, y), (x + 22 * s, y), (x + 14 * s, y - 90 * s), (x - 14 * s, y - 90 * s)]
    out = poly(tower, paint(body, line_of(body), 4))
    out += poly([(x - 18 * s, y - 88 * s), (x + 18 * s, y - 88 * s), (x, y - 112 * s)], paint("#5e4560", line_of("#5e4560"), 4))
    out += f'<rect x="{x - 5 * s:.1f}" y="{y - 40 * s:.1f}" width="{10 * s:.1f}" height="{16 * s:.1f}" fill="#ffd98a"/>'
    hub = (x, y - 86 * s)
    for k in range(4):
        a = math.radians(20 + 90 * k)
        tip = (hub[0] + math.cos(a) * 70 * s, hub[1] + math.sin(a) * 70 * s)
        side = (hub[0] + math.cos(a + 0.22) * 66 * s, hub[1] + math.sin(a + 0.22) * 66 * s)
        out += poly([hub, tip, side], paint("#f2e2c4", line_of("#f2e2c4"), 3))
    return out + circle(hub[0], hub[1], 6 * s, paint("#4a3550"))


def dusk(doc, near):
    """Rolling violet hills at dusk; the near ones carry windmills and dark cypresses."""
    h = 600 if near else 700
    if near:
        line = ridge(h, 330, [(60, 2), (36, 5), (16, 9)], 51)
        col = "#8a5a8c"
        fill = doc.linear([(0, light(col, 0.12)), (1, dark(col, 0.25))])
        out = silhouette(line, h, fill, line_of(col), 5) + rim(line, "#ffb88a", 5, 7)
        rng = random.Random(53)
        for _ in range(3):
            out += tiled(W, lambda xx, s: windmill(xx, height_at(line, xx) + 14, s), rng.uniform(0, W), rng.uniform(0.9, 1.2))
        for _ in range(7):
            out += tiled(W, lambda xx, s: ellipse(xx, height_at(line, xx) - 30 * s, 12 * s, 40 * s,
                                                   paint("#4d3a5c", line_of("#4d3a5c"), 3)), rng.uniform(0, W), rng.uniform(0.8, 1.3))
        return out
    line = ridge(h, 320, [(100, 3), (46, 7), (18, 11)], 52)
    col = "#b79bc9"
    fill = doc.linear([(0, light(col, 0.15)), (1, col)])
    return silhouette(line, h, fill) + rim(line, "#ffd2b0", 6, 3)


def crag(x, y, s, lit):
    """A basalt keep on a crag at (x, y): dark stone with a lit window or two (the expert run's landmark)."""
    stone = "#2b3150"
    out = poly([(x - 30 * s, y), (x + 30 * s, y), (x + 24 * s, y - 110 * s), (x - 24 * s, y - 110 * s)],
               paint(stone, line_of(stone), 4))
    for k in range(3):
        bx = x - 24 * s + k * 19 * s
        out += f'<rect x="{bx:.1f}" y="{y - 124 * s:.1f}" width="{11 * s:.1f}" height="{16 * s:.1f}" {paint(stone, line_of(stone), 3)}/>'
    for k in range(lit):
        out += f'<rect x="{x - 5 * s:.1f}" y="{y - (84 - 34 * k) * s:.1f}" width="{10 * s:.1f}" height="{14 * s:.1f}" rx="{4 * s:.1f}" fill="#ffcf5a"/>'
    return out


def night(doc, near):
    """Jagged basalt crags under the night sky; the near ones carry dark pines and keeps with lit windows."""
    h = 700 if near else 900
    if near:
        line = ridge(h, 400, [(70, 3), (40, 7), (22, 17)], 61)
        col = "#283252"
        fill = doc.linear([(0, light(col, 0.1)), (1, dark(col, 0.3))])
        out = silhouette(line, h, fill, line_of(col), 5) + rim(line, "#9fb4e8", 4, 5)
        rng = random.Random(63)
        for lit in (1, 2, 1):
            out += tiled(W, lambda xx, s, n: crag(xx, height_at(line, xx) + 16, s, n), rng.uniform(0, W), rng.uniform(0.9, 1.2), lit)
        for _ in range(9):
            out += tiled(W, lambda xx, s: pine(xx, height_at(line, xx) + 10, s, "#1d3a3a"), rng.uniform(0, W), rng.uniform(0.8, 1.3))
        return out
    line = ridge(h, 430, [(150, 2), (70, 5), (40, 11), (18, 23)], 62)
    col = "#3b4672"
    fill = doc.linear([(0, light(col, 0.12)), (1, col)])
    return silhouette(line, h, fill) + rim(line, "#c9d6ff", 5, 3)
