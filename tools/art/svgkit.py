"""Small SVG toolkit shared by every sprite: colours, gradients, outlines, shapes.

Style rules kept here so every sprite agrees:
- light comes from the top left: fills run lighter at the top left, darker at the bottom right;
- outlines are a darker, warmer shade of the fill, never black;
- shapes are rounded (round joins and caps everywhere).
"""
import math

PLUM = "#3a2238"      # what outlines darken toward: warm, never black
WARM_WHITE = "#fffaf0"


def f(v):
    """Short, stable number text (same input, same SVG bytes)."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    ra, rb = rgb(a), rgb(b)
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ra, rb))


def light(c, t=0.3):
    return mix(c, WARM_WHITE, t)


def dark(c, t=0.3):
    return mix(c, PLUM, t)


def line_of(c):
    """The outline colour of a fill."""
    return dark(c, 0.5)


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


class Doc:
    """One SVG file: collects the defs (gradients, filters, clips) with unique ids."""

    def __init__(self):
        self.defs = []
        self.n = 0

    def uid(self, prefix="d"):
        self.n += 1
        return f"{prefix}{self.n}"

    def _stops(self, stops):
        out = []
        for s in stops:
            off, col = s[0], s[1]
            op = f' stop-opacity="{f(s[2])}"' if len(s) > 2 else ""
            out.append(f'<stop offset="{f(off)}" stop-color="{col}"{op}/>')
        return "".join(out)

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        i = self.uid("g")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        self.defs.append(f'<linearGradient id="{i}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" '
                         f'y2="{f(y2)}"{units}>{self._stops(stops)}</linearGradient>')
        return f"url(#{i})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        i = self.uid("r")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        fx = cx if fx is None else fx
        fy = cy if fy is None else fy
        self.defs.append(f'<radialGradient id="{i}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" '
                         f'fx="{f(fx)}" fy="{f(fy)}"{units}>{self._stops(stops)}</radialGradient>')
        return f"url(#{i})"

    def shade(self, base, lit=0.28, shadow=0.16):
        """The house fill: lighter toward the top-left light, darker at the bottom right."""
        return self.linear([(0, light(base, lit)), (0.55, base), (1, dark(base, shadow))],
                           0, 0, 0.45, 1)

    def blur(self, std):
        i = self.uid("b")
        self.defs.append(f'<filter id="{i}" x="-50%" y="-50%" width="200%" height="200%">'
                         f'<feGaussianBlur stdDeviation="{f(std)}"/></filter>')
        return f"url(#{i})"

    def clip(self, markup):
        i = self.uid("c")
        self.defs.append(f'<clipPath id="{i}">{markup}</clipPath>')
        return f"url(#{i})"

    def svg(self, w, h, scale, body):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(w * scale)}" '
                f'height="{f(h * scale)}" viewBox="0 0 {f(w)} {f(h)}">'
                f'<defs>{"".join(self.defs)}</defs>{body}</svg>\n')


def paint(fill, stroke=None, sw=0, extra=""):
    s = f'fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    return s + (" " + extra if extra else "")


def rect(x, y, w, h, r, attrs):
    return (f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" '
            f'rx="{f(r)}" {attrs}/>')


def circle(cx, cy, r, attrs):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" {attrs}/>'


def ellipse(cx, cy, rx, ry, attrs):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" {attrs}/>'


def poly(points, attrs):
    return f'<polygon points="{pts(points)}" {attrs}/>'


def path(d, attrs):
    return f'<path d="{d}" {attrs}/>'


def polyline(points, attrs):
    return f'<polyline points="{pts(points)}" fill="none" {attrs}/>'


def group(body, transform="", extra=""):
    t = f' transform="{transform}"' if transform else ""
    e = f" {extra}" if extra else ""
    return f"<g{t}{e}>{body}</g>"


def place(body, x, y, s=1.0, rot=0.0):
    """Puts markup drawn around its own origin at (x, y), scaled and turned."""
    t = f"translate({f(x)} {f(y)})"
    if rot:
        t += f" rotate({f(rot)})"
    if s != 1:
        t += f" scale({f(s)})"
    return group(body, t)


def inset(points, d):
    """Moves every edge of a convex polygon (clockwise on screen) inward by d."""
    n = len(points)
    lines = []
    for i in range(n):
        (x1, y1), (x2, y2) = points[i], points[(i + 1) % n]
        lx, ly = x2 - x1, y2 - y1
        ln = math.hypot(lx, ly)
        nx, ny = -ly / ln, lx / ln          # inward for clockwise points in y-down space
        lines.append(((x1 + nx * d, y1 + ny * d), (lx, ly)))
    out = []
    for i in range(n):
        (p, r), (q, s) = lines[i - 1], lines[i]
        den = r[0] * s[1] - r[1] * s[0]
        t = ((q[0] - p[0]) * s[1] - (q[1] - p[1]) * s[0]) / den
        out.append((p[0] + r[0] * t, p[1] + r[1] * t))
    return out


def star_points(cx, cy, r_out, r_in, n=5, turn=-90):
    out = []
    for i in range(2 * n):
        a = math.radians(turn + i * 180 / n)
        r = r_out if i % 2 == 0 else r_in
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def wave(x0, x1, y, amp, period, phase=0.0, step=8.0):
    """Points along a sine; with a width that is a whole number of periods it tiles."""
    out = []
    n = max(2, int(round((x1 - x0) / step)))
    for i in range(n + 1):
        x = x0 + (x1 - x0) * i / n
        out.append((x, y + amp * math.sin(2 * math.pi * (x / period) + phase)))
    return out


def tiled(width, draw, x, *args):
    """Draws a decoration at x and one width either side, so a tiling sprite wraps seamlessly."""
    return "".join(draw(x + k * width, *args) for k in (-1, 0, 1))
