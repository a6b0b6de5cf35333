"""Panels that stretch by 9-slice: corners keep their shape, edges only vary across their width,
and the middle is one flat colour. All 200 x 200 canvas units; the slice border is 40 units (80 px).
"""
import palette as P
from svgkit import circle, dark, light, line_of, paint, rect

LW = P.UI_LINE
SIZE = 200
BORDER = 40          # canvas units kept unstretched on every side
SLICE = [BORDER * 2] * 4


def _edge_lines(inset, col, width, opacity, outer_radius=32):
    """A line running round the panel; its corner arcs stay inside the slice border."""
    r = max(3, outer_radius - inset)
    return rect(inset, inset, SIZE - 2 * inset, SIZE - 2 * inset, r,
                f'fill="none" stroke="{col}" stroke-width="{width}" stroke-opacity="{opacity}"')


def panel_result(doc):
    wood = P.WOOD
    out = rect(LW / 2, LW / 2, SIZE - LW, SIZE - LW, 32, paint(wood, line_of(wood), LW))
    out += _edge_lines(9, light(wood, 0.45), 3, 0.8) + _edge_lines(15, P.WOOD_GRAIN, 2, 0.5)
    out += _edge_lines(21, P.WOOD_GRAIN, 2, 0.35)
    out += rect(28, 28, SIZE - 56, SIZE - 56, 12, paint(P.PARCHMENT, dark(wood, 0.25), LW))
    out += _edge_lines(34, dark(P.PARCHMENT, 0.12), 3, 0.6, 40)
    for x in (19, SIZE - 19):
        for y in (19, SIZE - 19):
            out += circle(x, y, 5, paint("#e9eef3", "#7c8592", 2)) + circle(x - 1.5, y - 1.5, 1.5, 'fill="#ffffff"')
    return out


def _framed(border, inner, gloss=True):
    out = rect(LW / 2, LW / 2, SIZE - LW, SIZE - LW, 36, paint(border, line_of(border), LW))
    if gloss:
        out += _edge_lines(10, light(border, 0.5), 4, 0.7, 36)
    return out + rect(20, 20, SIZE - 40, SIZE - 40, 20, paint(inner, dark(border, 0.2), 4))


def panel_popup(doc):
    return _framed(P.PANEL_BLUE, "#fffaf0")


def panel_pause(doc):
    return _framed("#ffffff", light(P.PANEL_BLUE, 0.1))


def continue_panel(doc):
    return _framed(P.BTN_WARM, "#fffaf0")


def continue_ring(doc):
    """A full ring; the game reveals part of it as the countdown runs."""
    c, r, w = 130, 112, 28
    col = P.BTN_GO
    return (circle(c, c, r, f'fill="none" stroke="{line_of(col)}" stroke-width="{w + 2 * LW}"')
            + circle(c, c, r, f'fill="none" stroke="{col}" stroke-width="{w}"')
            + circle(c, c, r - w * 0.18, f'fill="none" stroke="{light(col, 0.5)}" stroke-width="{w * 0.22}" '
                                        f'stroke-opacity="0.8"'))
