"""Splash pieces and the title logo, in canvas units.

The logo's letters are our own round-capped strokes (no font), so the picture is the same anywhere.
"""
import slingshot
import world
from svgkit import dark, f, group, light, paint, path, place

# centrelines on a 100-unit cap height; (advance width, path)
LETTERS = {
    "P": (70, "M17,90 L17,10 L38,10 C64,10 64,54 38,54 L17,54"),
    "L": (66, "M17,10 L17,90 L54,90"),
    "O": (86, "M43,10 C78,10 78,90 43,90 C8,90 8,10 43,10 Z"),
    "N": (80, "M17,90 L17,10 L63,90 L63,10"),
    "K": (76, "M17,10 L17,90 M59,10 L21,55 M33,45 L61,90"),
    "V": (82, "M13,10 L41,90 L69,10"),
    "A": (82, "M13,90 L41,10 L69,90 M24,64 L58,64"),
    "E": (68, "M56,10 L17,10 L17,90 L56,90 M17,50 L47,50"),
}
COLOURS = ["#ff5a4e", "#ff9a2e", "#ffcf33", "#66cc44", "#3fb0f0", "#9a6ae8", "#ff5a4e", "#ff9a2e", "#ffcf33"]
WORD = "PLONKVALE"
SCALE = 1.7
T = 30
OUTLINE = "#5b2b36"


def _stroke(d, col, width, extra=""):
    return path(d, f'fill="none" stroke="{col}" stroke-width="{f(width)}" stroke-linecap="round" '
                   f'stroke-linejoin="round" {extra}')


def title(doc):
    x, placed = 30.0, []
    for i, ch in enumerate(WORD):
        adv, d = LETTERS[ch]
        rot = (-4, 3, -2, 4, -3, 3, -4, 2, -3)[i]
        dy = (0, 6, -2, 5, 0, 6, -3, 4, 0)[i]
        placed.append((d, COLOURS[i], f"translate({f(x)} {f(40 + dy)}) scale({SCALE}) rotate({rot} 40 50)"))
        x += (adv - 4) * SCALE
    layers = ""
    for offset, col, width in (((0, 7), dark(OUTLINE, 0.3), T + 22), ((0, 0), OUTLINE, T + 16)):
        layers += group("".join(group(_stroke(d, col, width), t) for d, _, t in placed),
                        f"translate({offset[0]} {offset[1]})")
    for d, col, t in placed:
        grad = doc.linear([(0, light(col, 0.45)), (0.55, col), (1, dark(col, 0.15))], 0, 0, 0, 100, user=True)
        layers += group(_stroke(d, grad, T) + _stroke(d, "#ffffff", T * 0.2, 'stroke-opacity="0.4" '
                                                                             'transform="translate(-4 -5)"'), t)
    return layers


def title_width():
    return round(60 + sum(LETTERS[c][0] - 4 for c in WORD) * SCALE + 8 * SCALE)


def parachute(doc):
    gores, rim = 5, 130
    xs = [20 + 260 * i / gores for i in range(gores + 1)]
    line = dark("#ff5a4e", 0.45)
    scallops = "".join(f"Q{f((xs[i - 1] + xs[i]) / 2)},{rim - 24} {f(xs[i - 1])},{rim} " for i in range(gores, 0, -1))
    dome = f"M20,{rim} C20,10 280,10 280,{rim} {scallops}Z"
    clip = doc.clip(path(dome, ""))
    stripes = ""
    for i in range(gores):
        a, b = xs[i], xs[i + 1]
        col = "#ff5a4e" if i % 2 == 0 else "#fff4e0"
        stripes += path(f"M150,30 Q{f(a)},40 {f(a)},{rim + 5} L{f(b)},{rim + 5} Q{f(b)},40 150,30 Z", paint(col))
        stripes += _stroke(f"M150,30 Q{f(a)},40 {f(a)},{rim}", line, 3)
    out = "".join(_stroke(f"M{f(x)},{rim - 4} L150,318", "#7d6a5a", 3) for x in xs)
    out += group(stripes, extra=f'clip-path="{clip}"') + path(dome, paint("none", line, 6))
    out += _stroke("M62,70 C86,44 118,34 150,32", "#ffffff", 8, 'stroke-opacity="0.55"')
    return out + f'<circle cx="150" cy="320" r="8" fill="#e6c07a" stroke="{dark("#e6c07a", 0.45)}" stroke-width="4"/>'


def splash_slingshot(doc):
    return place(slingshot.back(doc) + slingshot.front(doc), 0, 0, 2)


def ball_at(size):
    return lambda doc: place(world.ball(doc), 0, 0, size / 172)


def bottle_at(scale):
    return lambda doc: place(world.bottle(doc, "green"), 0, 0, scale)
