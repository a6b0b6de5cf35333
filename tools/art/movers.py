"""The moving parts: steel bars for sliding planks, gates and rotators, the rotator's hub, the
swing's seat and a single drifting cloud. Steel bars use the blocks' outline, so a bar's outer
edge is its collider's edge as with every block."""
import palette as P
from backdrops import cloud as cloud_shape
from blocks import LW, bevel, body
from svgkit import circle, dark, group, light, line_of, paint, polyline, rect

STEEL = "#7f93a8"
BARS = {"steel_plank": (300, 35), "steel_post": (35, 200), "steel_long": (200, 50)}


def steel(doc, w, h):
    fill = doc.shade(STEEL, 0.35, 0.15)
    clip = doc.clip(body("plank", w, h, ""))
    along_x = w >= h
    length = w if along_x else h
    across = h if along_x else w
    # a groove along the bar and rivets at both ends and every metre
    groove = [(10, h / 2), (w - 10, h / 2)] if along_x else [(w / 2, 10), (w / 2, h - 10)]
    inner = polyline(groove, f'stroke="{dark(STEEL, 0.25)}" stroke-width="{max(1.5, across * 0.08)}" stroke-opacity="0.6"')
    stations = [across * 0.6] + [k * 100 for k in range(1, int(length // 100)) if k * 100 < length - across] + [length - across * 0.6]
    r = max(2.2, across * 0.12)
    for s in stations:
        for side in (0.27, 0.73):
            x, y = (s, across * side) if along_x else (across * side, s)
            inner += circle(x, y, r, paint(light(STEEL, 0.45), dark(STEEL, 0.4), 1.2))
    inner += bevel("plank", w, h, min(LW * 1.9, across * 0.22), "#ffffff", dark(STEEL, 0.4), max(1.5, across * 0.06))
    return body("plank", w, h, paint(fill)) + group(inner, extra=f'clip-path="{clip}"') \
        + body("plank", w, h, paint("none", line_of(STEEL), LW))


def hub(doc):
    g = doc.radial([(0, light(STEEL, 0.5)), (0.7, STEEL), (1, dark(STEEL, 0.25))], 0.5, 0.5, 0.5, 0.35, 0.3)
    out = circle(25, 25, 22.5, paint(g, line_of(STEEL), LW))
    out += circle(25, 25, 8, paint(dark(STEEL, 0.3), line_of(STEEL), 2))
    return out + circle(22, 22, 3, 'fill="#fff" fill-opacity="0.7"')


def swing_seat(doc):
    base = P.WOOD
    out = rect(LW / 2, 10 + LW / 2, 160 - LW, 25 - LW, 6, paint(doc.shade(base, 0.3, 0.12), line_of(base), LW))
    for x in (18, 142):
        out += rect(x - 5, 2, 10, 16, 4, paint(light(STEEL, 0.2), dark(STEEL, 0.35), 2.5))
    out += polyline([(14, 24), (146, 24)], f'stroke="{P.WOOD_GRAIN}" stroke-width="2" stroke-opacity="0.7"')
    return out


def cloud(doc):
    return cloud_shape(150, 80, 1.1)
