"""White button icons, drawn around (0, 0) in a box of about 60 x 60 canvas units."""
import math

from svgkit import circle, f, poly, star_points

WHITE = 'fill="#ffffff"'


def _line(d, width=10, col="#ffffff"):
    return (f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{width}" stroke-linecap="round" '
            f'stroke-linejoin="round"/>')


def _solid(points, r=5):
    """A filled polygon with rounded corners (a round-joined stroke of the same colour)."""
    return poly(points, f'{WHITE} stroke="#ffffff" stroke-width="{r * 2}" stroke-linejoin="round"')


def play():
    return _solid([(-14, -22), (22, 0), (-14, 22)])


def pause():
    return _solid([(-16, -20), (-7, -20), (-7, 20), (-16, 20)], 4) + _solid([(7, -20), (16, -20), (16, 20), (7, 20)], 4)


def resume():
    return _solid([(-20, -19), (-13, -19), (-13, 19), (-20, 19)], 4) + _solid([(-1, -20), (24, 0), (-1, 20)], 4.5)


def next_():
    return _solid([(-20, -20), (10, 0), (-20, 20)], 4.5) + _solid([(15, -20), (21, -20), (21, 20), (15, 20)], 4)


def back():
    return _line("M22,0 L-18,0") + _solid([(-24, 0), (-6, -16), (-6, 16)], 4)


def menu():
    return "".join(_line(f"M-20,{y} L20,{y}") for y in (-17, 0, 17))


def arc_points(r, a0, a1, steps=24):
    return [(r * math.cos(math.radians(a0 + (a1 - a0) * i / steps)),
             r * math.sin(math.radians(a0 + (a1 - a0) * i / steps))) for i in range(steps + 1)]


def _poly_line(points, width=10):
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in points)
    return _line(d, width)


def retry():
    a1 = 235
    arc = arc_points(19, -55, a1)
    (x, y) = arc[-1]
    t = math.radians(a1)
    tx, ty, nx, ny = -math.sin(t), math.cos(t), math.cos(t), math.sin(t)
    head = [(x + tx * 13, y + ty * 13), (x + nx * 11 - tx * 3, y + ny * 11 - ty * 3),
            (x - nx * 11 - tx * 3, y - ny * 11 - ty * 3)]
    return _poly_line(arc[:-2]) + _solid(head, 3)


def _speaker():
    return _solid([(-24, -8), (-14, -8), (0, -20), (0, 20), (-14, 8), (-24, 8)], 3)


def sound_on():
    return _speaker() + _poly_line(arc_points(11, -45, 45, 8), 7) + _poly_line(arc_points(22, -50, 50, 12), 7)


def sound_off():
    return _speaker() + _line("M9,-10 L25,10", 7) + _line("M25,-10 L9,10", 7)


def exit_():
    return _poly_line(arc_points(20, -55, 235), 9) + _line("M0,-26 L0,-2", 9)


def share():
    nodes = [(-16, 0), (15, -16), (15, 16)]
    lines = _line("M-16,0 L15,-16 M-16,0 L15,16", 6)
    return lines + "".join(circle(x, y, 9, WHITE) for x, y in nodes)


def rate():
    return _solid(star_points(0, 2, 26, 11), 3)


def ok():
    return _line("M-20,1 L-6,15 L21,-14", 12)


def close():
    return _line("M-16,-16 L16,16 M16,-16 L-16,16", 12)


def settings():
    """A gear: eight teeth around a ring."""
    teeth = []
    for i in range(8):
        a = math.radians(i * 45)
        ca, sa = math.cos(a), math.sin(a)
        teeth.append(_line(f"M{f(ca * 17)},{f(sa * 17)} L{f(ca * 25)},{f(sa * 25)}", 11))
    return "".join(teeth) + _line("M0,-16 A16,16 0 1 1 -0.01,-16", 9)


def minus():
    return _line("M-18,0 L18,0", 11)


def plus():
    return _line("M-18,0 L18,0 M0,-18 L0,18", 11)


def left():
    return _line("M8,-18 L-10,0 L8,18", 11)


def right():
    return _line("M-8,-18 L10,0 L-8,18", 11)


def fullscreen():
    return "".join(_line(d, 8) for d in ("M-22,-8 L-22,-22 L-8,-22", "M8,-22 L22,-22 L22,-8",
                                          "M22,8 L22,22 L8,22", "M-8,22 L-22,22 L-22,8"))


ICONS = {"play": play, "pause": pause, "resume": resume, "retry": retry, "next": next_, "back": back,
         "menu": menu, "sound_on": sound_on, "sound_off": sound_off, "exit": exit_, "share": share,
         "rate": rate, "ok": ok, "close": close, "settings": settings, "minus": minus, "plus": plus,
         "left": left, "right": right, "fullscreen": fullscreen}
