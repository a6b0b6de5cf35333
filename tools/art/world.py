"""Things in a level: the ball, bottles and their shards, effects, rubies, balloons.

Every function draws in design units (100 per world unit) from (0, 0) and returns markup.
"""
import math

import palette as P
from svgkit import (circle, dark, ellipse, group, light, line_of, paint, path, poly, polyline,
                    rect, star_points)

LW = P.WORLD_LINE


def ball(doc, d=172):
    r = d / 2
    fill = doc.radial([(0, light(P.BALL, 0.35)), (0.6, P.BALL), (1, dark(P.BALL, 0.2))],
                      0.5, 0.5, 0.62, 0.32, 0.3)
    edge = f'<circle cx="{r}" cy="{r}" r="{r - LW / 2}"/>'
    clip = doc.clip(edge)
    s = d / 172
    stripe = path(f"M{-10 * s},{118 * s} C{50 * s},{70 * s} {120 * s},{60 * s} {190 * s},{80 * s}",
                  f'fill="none" stroke="{P.BALL_STRIPE}" stroke-width="{22 * s}"')
    stripe_edge = path(f"M{-10 * s},{118 * s} C{50 * s},{70 * s} {120 * s},{60 * s} {190 * s},{80 * s}",
                       f'fill="none" stroke="{dark(P.BALL_STRIPE, 0.25)}" stroke-width="{28 * s}"')
    return (circle(r, r, r - LW / 2, paint(fill))
            + group(stripe_edge + stripe, extra=f'clip-path="{clip}"')
            + ellipse(r * 0.66, r * 0.5, r * 0.36, r * 0.22,
                      f'fill="#fff" fill-opacity="0.45" transform="rotate(-35 {r * 0.66} {r * 0.5})"')
            + circle(r * 0.52, r * 0.42, r * 0.07, 'fill="#fff" fill-opacity="0.9"')
            + circle(r, r, r - LW / 2, paint("none", line_of(P.BALL), LW)))


BOTTLE_CAP = {"green": (P.CORK, "cork"), "brown": (P.CAP_GOLD, "crown"), "blue": (P.CAP_RED, "cap")}


def bottle_shape(cx=22.5):
    return (f"M{cx - 7},15 L{cx - 7},34 C{cx - 7},46 {cx - 20},48 {cx - 20},62 L{cx - 20},121 "
            f"Q{cx - 20},127.5 {cx - 13.5},127.5 L{cx + 13.5},127.5 Q{cx + 20},127.5 {cx + 20},121 "
            f"L{cx + 20},62 C{cx + 20},48 {cx + 7},46 {cx + 7},34 L{cx + 7},15 Z")


def bottle(doc, colour):
    base = P.GLASS[colour]
    cx = 22.5
    shape = bottle_shape(cx)
    glass = doc.linear([(0, light(base, 0.3), 0.95), (0.4, base, 0.92), (1, dark(base, 0.3), 0.95)],
                       0, 0, 1, 0)
    clip = doc.clip(path(shape, ""))
    label = (rect(0, 76, 45, 28, 0, paint(P.LABEL))
             + rect(0, 76, 45, 3, 0, paint(dark(P.LABEL, 0.15)))
             + rect(0, 101, 45, 3, 0, paint(dark(P.LABEL, 0.15)))
             + circle(cx, 90, 7, paint(base, line_of(base), 2)))
    shine = (rect(cx - 15.5, 62, 5, 48, 2.5, 'fill="#fff" fill-opacity="0.55"')
             + rect(cx - 15.5, 112, 5, 7, 2.5, 'fill="#fff" fill-opacity="0.45"')
             + rect(cx - 4.5, 20, 3, 14, 1.5, 'fill="#fff" fill-opacity="0.5"'))
    cap_col, cap_kind = BOTTLE_CAP[colour]
    lip = rect(cx - 9, 11, 18, 7, 3.5, paint(light(base, 0.15), line_of(base), 3))
    if cap_kind == "cork":
        cap = (rect(cx - 6, 1.5, 12, 12, 3, paint(doc.shade(cap_col), line_of(cap_col), 3))
               + circle(cx - 2, 6, 1, paint(dark(cap_col, 0.3))) + circle(cx + 2.5, 9, 1, paint(dark(cap_col, 0.3))))
    else:
        crimp = [(cx - 10 + i * 2.5, 14 if i % 2 == 0 else 12) for i in range(9)]
        cap = path(f"M{cx - 9},14 L{cx - 9},6 Q{cx - 9},2 {cx - 5},2 L{cx + 5},2 Q{cx + 9},2 {cx + 9},6 "
                   f"L{cx + 9},14 Z", paint(doc.shade(cap_col), line_of(cap_col), 3)) \
            + polyline(crimp, f'stroke="{line_of(cap_col)}" stroke-width="1.6"')
    return (path(shape, paint(glass)) + group(label + shine, extra=f'clip-path="{clip}"')
            + path(shape, paint("none", line_of(base), 4.5)) + lip + cap)


def shards(doc, colour):
    base = P.GLASS[colour]
    glass = doc.linear([(0, light(base, 0.35)), (1, base)], 0, 0, 1, 1)
    pieces = [[(4, 14), (20, 3), (16, 22)], [(22, 24), (37, 16), (34, 34), (24, 36)], [(5, 28), (14, 26), (10, 38)]]
    out = ""
    for p in pieces:
        out += poly(p, paint(glass, line_of(base), 2.5))
        out += polyline(p[:2], 'stroke="#fff" stroke-opacity="0.7" stroke-width="1.5"')
    return out


def trajectory_dot(doc):
    return circle(8, 8, 6, paint("#ffffff", "#7f95b4", 2.6))


def trail(doc):
    g = doc.radial([(0, "#ffffff", 0.95), (0.5, "#ffffff", 0.6), (1, "#ffffff", 0)])
    return circle(24, 24, 24, paint(g))


def sparkle(doc):
    glow = doc.radial([(0, "#fff6c8", 0.9), (1, "#fff6c8", 0)])
    return (circle(25, 25, 25, paint(glow))
            + poly(star_points(25, 25, 23, 5, 4), paint("#fffbe6", "#ffd34d", 2))
            + poly(star_points(25, 25, 11, 3, 4, -45), paint("#ffffff")))


def band(doc):
    g = doc.linear([(0, dark(P.BAND, 0.35)), (0.3, light(P.BAND, 0.2)), (0.55, P.BAND), (1, dark(P.BAND, 0.45))])
    return rect(0, 0, 50, 12, 0, paint(g))


def ruby(doc, colour):
    base = P.RUBY[colour]
    outline = [(16, 6), (44, 6), (56, 22), (30, 56), (4, 22)]
    hi, mid, lo = light(base, 0.55), light(base, 0.2), dark(base, 0.25)
    facets = [([(16, 6), (22, 22), (4, 22)], mid), ([(16, 6), (44, 6), (38, 22), (22, 22)], hi),
              ([(44, 6), (56, 22), (38, 22)], base), ([(4, 22), (22, 22), (30, 56)], light(base, 0.1)),
              ([(22, 22), (38, 22), (30, 56)], base), ([(38, 22), (56, 22), (30, 56)], lo)]
    out = "".join(poly(p, paint(c, dark(base, 0.1), 1.2)) for p, c in facets)
    return (out + poly(outline, paint("none", line_of(base), 3.5))
            + poly(star_points(20, 13, 7, 1.6, 4), 'fill="#fff"'))


def balloon(doc, colour):
    base = P.BALLOON[colour]
    body = "M40,3 C66,3 77,25 77,46 C77,72 57,94 40,99 C23,94 3,72 3,46 C3,25 14,3 40,3 Z"
    fill = doc.radial([(0, light(base, 0.45)), (0.55, base), (1, dark(base, 0.2))], 0.5, 0.45, 0.6, 0.3, 0.25)
    string = path("M40,105 C34,116 47,124 40,134 C34,142 44,146 41,149",
                  'fill="none" stroke="#8a7a6a" stroke-width="2.2" stroke-linecap="round"')
    knot = poly([(40, 97), (46, 106), (34, 106)], paint(dark(base, 0.1), line_of(base), 3))
    return (string + knot + path(body, paint(fill, line_of(base), LW))
            + ellipse(24, 30, 8, 15, 'fill="#fff" fill-opacity="0.55" transform="rotate(25 24 30)"')
            + circle(22, 52, 3, 'fill="#fff" fill-opacity="0.5"'))


def balloon_popped(doc):
    out = poly(star_points(40, 40, 36, 20, 9, -80), paint("#ffffff", "#c5cfdb", 4))
    out += poly(star_points(40, 40, 20, 11, 7, -60), paint("#f3f6fa"))
    for a in range(0, 360, 72):
        x, y = 40 + 27 * math.cos(math.radians(a + 20)), 40 + 27 * math.sin(math.radians(a + 20))
        out += circle(x, y, 3.2, paint("#e6ebf2", "#c5cfdb", 1.5))
    return out
