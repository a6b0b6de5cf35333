"""Blocks in three materials and six shapes; the outline's outer edge is the collider's edge.

The triangle has its right angle at the bottom left: in world terms its corners are
(-0.5, -0.5), (0.5, -0.5) and (-0.5, 0.5) around the sprite's centre.
"""
import math
import random

import palette as P
from svgkit import dark, group, inset, light, line_of, paint, path, poly, polyline, rect

LW = P.WORLD_LINE

SHAPES = {"square": (100, 100), "plank": (300, 35), "post": (35, 200), "thin": (300, 20),
          "long": (200, 50), "triangle": (100, 100)}


def outline_points(shape, w, h):
    if shape == "triangle":
        return [(0, 0), (w, h), (0, h)]
    return [(0, 0), (w, 0), (w, h), (0, h)]


def body(shape, w, h, attrs):
    """The block's silhouette, inset by half a line so the line ends at the sprite's edge."""
    if shape == "triangle":
        return poly(inset(outline_points(shape, w, h), LW / 2), attrs)
    r = min(min(w, h) * 0.16, 9)
    return rect(LW / 2, LW / 2, w - LW, h - LW, r, attrs)


def bevel(shape, w, h, d, lit, shadow, width):
    """Light edges on the sides facing the top-left light, dark ones facing away."""
    pts = inset(outline_points(shape, w, h), d)
    out = ""
    for i in range(len(pts)):
        (x1, y1), (x2, y2) = pts[i], pts[(i + 1) % len(pts)]
        ln = math.hypot(x2 - x1, y2 - y1)
        nx, ny = (y2 - y1) / ln, -(x2 - x1) / ln      # outward normal
        facing = -(nx + ny) / math.sqrt(2)
        if abs(facing) < 0.2:
            continue
        cut = min(d * 1.2, ln * 0.2)
        ux, uy = (x2 - x1) / ln, (y2 - y1) / ln
        seg = [(x1 + ux * cut, y1 + uy * cut), (x2 - ux * cut, y2 - uy * cut)]
        col, op = (lit, 0.75) if facing > 0 else (shadow, 0.55)
        out += polyline(seg, f'stroke="{col}" stroke-opacity="{op}" stroke-width="{width}" '
                             f'stroke-linecap="round"')
    return out


def wood_details(rng, w, h):
    along_x = w >= h
    length, across = (w, h) if along_x else (h, w)
    lines = max(1, int(across / 11))
    out = ""
    for i in range(lines):
        c = across * (i + 0.5 + rng.uniform(-0.2, 0.2)) / lines
        amp, per, ph = rng.uniform(1, 2.5), rng.uniform(60, 120), rng.uniform(0, 6.3)
        seg = []
        for k in range(0, int(length) + 1, 6):
            seg.append((k, c + amp * math.sin(k / per * 6.283 + ph)))
        if not along_x:
            seg = [(y, x) for x, y in seg]
        out += polyline(seg, f'stroke="{P.WOOD_GRAIN}" stroke-opacity="0.45" stroke-width="1.8"')
    for _ in range(1 if length * across > 4000 else 0):
        a, b = rng.uniform(length * 0.25, length * 0.75), rng.uniform(across * 0.3, across * 0.7)
        x, y = (a, b) if along_x else (b, a)
        rx, ry = (7, 4) if along_x else (4, 7)
        out += (f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx}" ry="{ry}" fill="{dark(P.WOOD, 0.15)}" '
                f'stroke="{P.WOOD_GRAIN}" stroke-width="1.8"/>')
    return out


def stone_details(rng, w, h):
    out = ""
    for _ in range(int(w * h / 500) + 2):
        x, y = rng.uniform(6, w - 6), rng.uniform(6, h - 6)
        col = dark(P.STONE, 0.15) if rng.random() < 0.6 else light(P.STONE, 0.3)
        out += f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{rng.uniform(1.2, 2.6):.1f}" fill="{col}"/>'
    long_, short = max(w, h), min(w, h)
    bricks = max(1, round(long_ / 100)) if long_ / short > 2.5 else 1
    for k in range(1, bricks):
        c = long_ * k / bricks + rng.uniform(-6, 6)
        seam = [(c, 0), (c, h)] if w >= h else [(0, c), (w, c)]
        lit = [(x + 2.5, y) for x, y in seam] if w >= h else [(x, y + 2.5) for x, y in seam]
        out += polyline(seam, f'stroke="{line_of(P.STONE)}" stroke-width="3"')
        out += polyline(lit, f'stroke="{light(P.STONE, 0.5)}" stroke-width="1.5"')
    for _ in range(1 if w * h < 5000 else 2):
        x, y = rng.uniform(w * 0.55, w * 0.85), min(h, 100) * 0.12
        pts = [(x, y)]
        for s in range(3):
            x += rng.uniform(-7, 7)
            y += min(h, w) * 0.14 + rng.uniform(0, 3)
            pts.append((x, y))
        out += polyline(pts, f'stroke="{P.STONE_CRACK}" stroke-width="2.2"')
        out += polyline([pts[1], (pts[1][0] + 9, pts[1][1] + min(h, w) * 0.12)],
                        f'stroke="{P.STONE_CRACK}" stroke-width="1.6"')
    return out


def ice_details(rng, w, h):
    out = ""
    span = min(w, h)
    for off, width in ((0.15, 0.22), (0.5, 0.1)):
        x0 = w * off if w >= h else span * off
        out += poly([(x0, h + 5), (x0 + span * width, h + 5), (x0 + span * width + h + 10, -5), (x0 + h + 10, -5)],
                    'fill="#ffffff" fill-opacity="0.35"') if w >= h else \
            poly([(-5, h * off + w + 10), (-5, h * off + w + 10 + span * width * 2),
                  (w + 5, h * off + span * width * 2), (w + 5, h * off)], 'fill="#ffffff" fill-opacity="0.35"')
    for _ in range(int(w * h / 2500) + 1):
        x, y = rng.uniform(8, w - 8), rng.uniform(6, h - 6)
        out += (f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{rng.uniform(1.2, 2.4):.1f}" fill="none" '
                f'stroke="#ffffff" stroke-opacity="0.7" stroke-width="1"/>')
    return out


MATERIALS = {
    "wood": (P.WOOD, wood_details, 1),
    "stone": (P.STONE, stone_details, 2),
    "ice": (P.ICE, ice_details, 3),
}


def block(doc, material, shape):
    w, h = SHAPES[shape]
    base, details, seed = MATERIALS[material]
    rng = random.Random(seed * 100 + list(SHAPES).index(shape))
    if material == "ice":
        fill = doc.linear([(0, "#f2fdff", 0.9), (0.5, base, 0.8), (1, dark(base, 0.12), 0.85)], 0, 0, 0.45, 1)
        stroke = P.ICE_LINE
    else:
        fill = doc.shade(base, 0.25, 0.1)
        stroke = line_of(base)
    clip = doc.clip(body(shape, w, h, ""))
    d = min(LW * 1.9, min(w, h) * 0.22)
    inner = details(rng, w, h) + bevel(shape, w, h, d, "#ffffff" if material != "wood" else light(base, 0.5),
                                        dark(base, 0.35), max(1.5, min(w, h) * 0.06))
    return body(shape, w, h, paint(fill)) + group(inner, extra=f'clip-path="{clip}"') \
        + body(shape, w, h, paint("none", stroke, LW))


def crate(doc):
    base = dark(P.WOOD, 0.05)
    line = line_of(base)
    fill = doc.shade(base, 0.25, 0.1)
    out = rect(2.5, 2.5, 95, 95, 7, paint(fill))
    for y in (33, 66):
        out += polyline([(16, y), (84, y)], f'stroke="{P.WOOD_GRAIN}" stroke-width="2"')
    out += poly([(16, 76), (72, 16), (84, 16), (84, 24), (28, 84), (16, 84)], paint(light(base, 0.15), line, 3))
    frame = doc.shade(dark(base, 0.12), 0.2, 0.1)
    out += path("M2.5,9.5 Q2.5,2.5 9.5,2.5 L90.5,2.5 Q97.5,2.5 97.5,9.5 L97.5,90.5 Q97.5,97.5 90.5,97.5 "
                "L9.5,97.5 Q2.5,97.5 2.5,90.5 Z M16,16 L16,84 L84,84 L84,16 Z",
                paint(frame, line, 3, 'fill-rule="evenodd"'))
    for x, y in ((9, 9), (91, 9), (9, 91), (91, 91)):
        out += f'<circle cx="{x}" cy="{y}" r="3.2" fill="#cfd6de" stroke="#6c7480" stroke-width="1.5"/>'
    return out + rect(2.5, 2.5, 95, 95, 7, paint("none", line, LW))


def rope(doc):
    out = rect(1.5, -1, 9, 102, 0, paint(P.ROPE))
    for k in range(-1, 11):
        y = k * 10
        out += poly([(1.5, y), (10.5, y + 5), (10.5, y + 9), (1.5, y + 4)], paint(dark(P.ROPE, 0.18)))
    out += polyline([(1.5, -1), (1.5, 101)], f'stroke="{line_of(P.ROPE)}" stroke-width="2.2"')
    out += polyline([(10.5, -1), (10.5, 101)], f'stroke="{line_of(P.ROPE)}" stroke-width="2.2"')
    return out
