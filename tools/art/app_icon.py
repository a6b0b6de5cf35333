"""The game's own icon (window, packages, desktop entry): the red ball flying at a green bottle
on a rounded tile of forest sky and hill, 256 x 256."""
import palette as P
import world
from svgkit import dark, group, light, paint, path, place, rect

SIZE = 256


def app_icon(doc):
    sky = doc.linear([(0, "#7fcdf5"), (1, "#d7f1ff")])
    tile = rect(8, 8, 240, 240, 52, paint(sky, dark("#7fcdf5", 0.35), 6))
    hill = path("M14,190 C70,150 150,150 242,178 L242,200 C242,226 226,242 200,242 L56,242 "
                "C30,242 14,226 14,200 Z", paint("#66bb44", dark("#66bb44", 0.35), 5))
    turf = path("M14,200 C70,168 150,168 242,192", f'fill="none" stroke="{light("#66bb44", 0.35)}" '
                                                   'stroke-width="6" stroke-linecap="round"')
    bottle = place(world.bottle(doc, "green"), 150, 62, 0.95)
    ball = place(world.ball(doc), 30, 92, 0.52)
    streak = path("M20,150 C40,140 50,132 60,128", 'fill="none" stroke="#ffffff" stroke-opacity="0.8" '
                                                   'stroke-width="7" stroke-linecap="round"')
    return tile + hill + turf + group(bottle) + streak + ball
