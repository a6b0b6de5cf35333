"""Mode and world cards, 520 x 640 canvas units: a picture on top, then room for a title
(y 420 to 520) and a star count (the pill at the bottom, a star at its left, text to its right).
"""
import backdrops as B
import blocks
import palette as P
import terrain
import world
from svgkit import circle, dark, group, light, line_of, paint, path, place, rect
from ui import star

LW = P.UI_LINE
W, H = 520, 640
PX, PY, PW, PH = 28, 28, 464, 380      # the picture window
S = 0.8                                # world drawings in a picture: 80 canvas units per world unit
FLOOR = 318                            # picture y of the ground's top


def _frame(doc, base, picture):
    face = doc.linear([(0, light(base, 0.25)), (0.6, base), (1, dark(base, 0.1))])
    clip = doc.clip(rect(PX, PY, PW, PH, 24, ""))
    return (rect(LW / 2, 14, W - LW, H - 14 - LW / 2, 44, paint(dark(base, 0.35), line_of(base), LW))
            + rect(LW / 2, LW / 2, W - LW, H - 20, 44, paint(face, line_of(base), LW))
            + group(place(picture, PX, PY), extra=f'clip-path="{clip}"')
            + rect(PX, PY, PW, PH, 24, paint("none", dark(base, 0.3), LW))
            + rect(120, 534, 280, 66, 33, f'fill="{dark(base, 0.35)}" fill-opacity="0.55"')
            + place(star(doc, 50, True), 140, 543))


def _sky(doc, world_name):
    top, bottom, sun, (sx, sy), _ = terrain.SKIES[world_name]
    sky = doc.linear([(0, top), (1, bottom)])
    return (rect(0, 0, PW, PH, 0, f'fill="{sky}"')
            + circle(sx * 0.12, sy * 0.12, 30, f'fill="{sun}" fill-opacity="0.9"'))


def _floor(top_col, under):
    return (rect(-10, FLOOR, PW + 20, 100, 0, paint(under))
            + rect(-10, FLOOR, PW + 20, 18, 0, paint(top_col, line_of(top_col), 4)))


def _put(doc, draw, x, y_bottom, h, **kw):
    """Places a world drawing with its bottom-left at (x, y_bottom) in the picture."""
    return place(draw(doc, **kw), x, y_bottom - h * S, S)


def _blk(doc, material, shape, x, y):
    return _put(doc, blocks.block, x, y, blocks.SHAPES[shape][1], material=material, shape=shape)


def _btl(doc, colour, x, y):
    return _put(doc, world.bottle, x, y, 130, colour=colour)


def _ground_scene(doc, parts):
    return _sky(doc, "forest") + B.cloud(90, 70, 0.5) + _floor(P.GRASS, P.SOIL) + parts


def card_beginner(doc):
    pic = _ground_scene(doc, _blk(doc, "wood", "square", 250, FLOOR) + _btl(doc, "green", 272, FLOOR - 80)
                        + place(world.ball(doc), 70, 160, 0.55))
    return _frame(doc, P.BTN_GO, pic)


def card_intermediate(doc):
    parts = (_blk(doc, "wood", "post", 190, FLOOR) + _blk(doc, "wood", "post", 402, FLOOR)
             + _blk(doc, "wood", "plank", 190, FLOOR - 160) + _btl(doc, "brown", 240, FLOOR - 188)
             + _btl(doc, "blue", 330, FLOOR - 188) + place(world.ball(doc), 40, 120, 0.5))
    return _frame(doc, P.BTN_COOL, _ground_scene(doc, parts))


def card_hard(doc):
    shelf = FLOOR - 160
    parts = (_blk(doc, "stone", "square", 60, FLOOR) + _blk(doc, "stone", "square", 60, FLOOR - 80)
             + _btl(doc, "green", 82, FLOOR - 160) + _blk(doc, "ice", "post", 210, FLOOR)
             + _blk(doc, "ice", "post", 422, FLOOR) + _blk(doc, "wood", "plank", 210, shelf)
             + _blk(doc, "stone", "triangle", 300, FLOOR) + _btl(doc, "blue", 262, shelf - 28)
             + _btl(doc, "brown", 360, shelf - 28))
    return _frame(doc, P.BTN_WARM, _ground_scene(doc, parts))


def card_logical(doc):
    rope = "".join(place(blocks.rope(doc), 325, k * 80, S) for k in range(2))
    parts = (rope + _put(doc, blocks.crate, 290, 196, 100)
             + _blk(doc, "wood", "post", 60, FLOOR) + _blk(doc, "wood", "plank", 20, FLOOR - 160)
             + _btl(doc, "green", 140, FLOOR - 188) + _btl(doc, "brown", 312, FLOOR)
             + _put(doc, world.balloon, 392, 180, 150, colour="yellow"))
    return _frame(doc, "#a463e0", _ground_scene(doc, parts))


def card_expert(doc):
    parts = (_blk(doc, "stone", "triangle", 150, FLOOR) + _blk(doc, "stone", "square", 230, FLOOR)
             + _blk(doc, "ice", "square", 310, FLOOR) + _blk(doc, "wood", "long", 214, FLOOR - 80)
             + _blk(doc, "stone", "square", 254, FLOOR - 120) + _btl(doc, "blue", 276, FLOOR - 200)
             + _put(doc, world.ruby, 380, FLOOR - 120, 60, colour="red")
             + _put(doc, world.ruby, 90, FLOOR - 170, 60, colour="purple"))
    return _frame(doc, P.BTN_STOP, _ground_scene(doc, parts))


def _hill(y, amp, col, phase=0.0):
    d = (f"M-20,{y} Q{60 + phase},{y - amp} {150 + phase},{y - amp * 0.4} T{330 + phase},{y - amp * 0.5} "
         f"T{500},{y - amp * 0.2} L500,400 L-20,400 Z")
    return path(d, paint(col, line_of(col), 4))


def card_forest(doc):
    pic = (_sky(doc, "forest") + B.cloud(330, 80, 0.6) + _hill(250, 90, "#9fd6a0", 30) + _hill(300, 70, "#64bd45")
           + B.tree(110, 296, 0.9, "#3fa34a") + B.tree(360, 300, 1.1, "#3fa34a") + _floor(P.GRASS, P.SOIL))
    return _frame(doc, P.BTN_GO, pic)


def card_desert(doc):
    pic = (_sky(doc, "desert") + _hill(250, 70, "#f6d69b", 60) + _hill(300, 50, "#ebb35c")
           + B.cactus(330, 318) + B.cactus(110, 318) + _floor(P.SAND, P.SANDSTONE))
    return _frame(doc, P.BTN_WARM, pic)


def card_snowy(doc):
    col = "#8ea8d6"
    peak = (path("M40,330 L170,120 L300,330 Z", paint(col, line_of(col), 4))
            + path("M170,120 L205,176 L185,168 L170,186 L152,168 L135,176 Z", paint("#f6fbff", "#c5d5ea", 3))
            + path("M200,330 L330,150 L460,330 Z", paint(light(col, 0.15), line_of(col), 4))
            + path("M330,150 L362,194 L344,188 L330,204 L314,188 L298,194 Z", paint("#f6fbff", "#c5d5ea", 3)))
    pic = (_sky(doc, "snowy") + peak + B.pine(110, 330, 0.9, "#2f8a5c") + B.pine(400, 330, 1.1, "#2f8a5c")
           + _floor(P.SNOW, P.FROZEN))
    return _frame(doc, P.BTN_COOL, pic)


CARDS = {"beginner": card_beginner, "intermediate": card_intermediate, "hard": card_hard,
         "logical": card_logical, "expert": card_expert, "forest": card_forest, "desert": card_desert,
         "snowy": card_snowy}
