"""Menu pieces in canvas units (a 1920 x 1080 screen): buttons, stars, lock, page dots, level slots."""
import icons
import palette as P
from svgkit import circle, dark, ellipse, group, light, line_of, paint, place, poly, rect, star_points

LW = P.UI_LINE

BUTTONS = {"play": P.BTN_GO, "resume": P.BTN_GO, "next": P.BTN_GO, "ok": P.BTN_GO,
           "pause": P.BTN_WARM, "retry": P.BTN_WARM, "menu": P.BTN_WARM,
           "back": P.BTN_COOL, "sound_on": P.BTN_COOL, "sound_off": P.BTN_COOL, "share": P.BTN_COOL,
           "exit": P.BTN_STOP, "close": P.BTN_STOP, "rate": "#a463e0",
           "settings": P.BTN_COOL, "minus": P.BTN_COOL, "plus": P.BTN_COOL, "left": P.BTN_COOL,
           "right": P.BTN_COOL, "fullscreen": P.BTN_COOL}


def icon_with_shadow(markup, base, x, y, s=1.0):
    shadow = markup.replace("#ffffff", dark(base, 0.45))
    return (group(place(shadow, x, y + 4 * s, s), extra='opacity="0.45"') + place(markup, x, y, s))


def disc(doc, base, cx, cy, r):
    """A round push button face: a darker rim below for depth, a top-left gloss."""
    face = doc.linear([(0, light(base, 0.3)), (0.6, base), (1, dark(base, 0.1))], 0, 0, 0.3, 1)
    return (circle(cx, cy + r * 0.09, r, paint(dark(base, 0.35), line_of(base), LW))
            + circle(cx, cy, r, paint(face, line_of(base), LW))
            + ellipse(cx - r * 0.1, cy - r * 0.5, r * 0.62, r * 0.3, 'fill="#ffffff" fill-opacity="0.28"'))


def button(doc, kind):
    base = BUTTONS[kind]
    return disc(doc, base, 70, 64, 60) + icon_with_shadow(icons.ICONS[kind](), base, 70, 64)


def star(doc, size, full):
    s = size / 180
    pts = star_points(90 * s, 96 * s, 84 * s, 40 * s)
    if full:
        fill = doc.linear([(0, light(P.GOLD, 0.45)), (0.5, P.GOLD), (1, P.GOLD_DEEP)])
        out = poly(pts, paint(fill, dark(P.GOLD_DEEP, 0.3), max(3, 8 * s)))
        out += poly(star_points(78 * s, 82 * s, 30 * s, 14 * s), 'fill="#ffffff" fill-opacity="0.45"')
        return out
    out = poly(pts, paint(dark(P.SLOT_EMPTY, 0.1), dark(P.SLOT_EMPTY, 0.4), max(3, 8 * s)))
    out += poly(star_points(90 * s, 100 * s, 66 * s, 31 * s), paint(P.SLOT_EMPTY))
    return out


def lock(doc):
    steel = "#b9c4d2"
    body = doc.linear([(0, light(P.GOLD, 0.4)), (1, P.GOLD_DEEP)])
    return (f'<path d="M25,48 L25,32 C25,6 65,6 65,32 L65,48" fill="none" stroke="{line_of(steel)}" '
            f'stroke-width="20" stroke-linecap="round"/>'
            f'<path d="M25,48 L25,32 C25,6 65,6 65,32 L65,48" fill="none" stroke="{steel}" stroke-width="10" '
            f'stroke-linecap="round"/>'
            + rect(8, 44, 74, 52, 14, paint(body, dark(P.GOLD_DEEP, 0.35), LW))
            + rect(16, 50, 30, 6, 3, 'fill="#ffffff" fill-opacity="0.5"')
            + circle(45, 66, 8, paint(dark(P.GOLD_DEEP, 0.5)))
            + poly([(41, 68), (49, 68), (51, 84), (39, 84)], paint(dark(P.GOLD_DEEP, 0.5))))


def page_dot(doc, on):
    if on:
        return circle(16, 16, 12, paint("#ffffff", "#b7c9de", 4))
    return circle(16, 16, 11, 'fill="#ffffff" fill-opacity="0.4"')


SLOT_OPEN = "#3ea5ec"
SLOT_SHUT = "#8e9aab"


def tile(doc, base, w=150, h=150):
    face = doc.linear([(0, light(base, 0.3)), (0.55, base), (1, dark(base, 0.08))])
    return (rect(LW / 2, 10, w - LW, h - 10 - LW / 2, 28, paint(dark(base, 0.35), line_of(base), LW))
            + rect(LW / 2, LW / 2, w - LW, h - 14, 28, paint(face, line_of(base), LW))
            + rect(18, 12, w - 36, 14, 7, 'fill="#ffffff" fill-opacity="0.3"'))


def slot(doc, locked):
    if locked:
        return tile(doc, SLOT_SHUT) + place(lock(doc), 43.5, 33, 0.7)
    return tile(doc, SLOT_OPEN) + rect(22, 100, 106, 30, 15, f'fill="{dark(SLOT_OPEN, 0.3)}" fill-opacity="0.45"')
