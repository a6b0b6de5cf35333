"""Every sprite of the game: its name, design size, render scale and manifest entry.

World sprites are drawn at 100 design units per world unit and rendered at scale 2 (200 px per unit).
UI sprites are drawn in 1920 x 1080 canvas units and rendered at scale 2.
"""
from functools import partial

import app_icon
import backdrops
import blocks
import cards
import moods
import movers
import panels
import props
import slingshot
import splash
import terrain
import ui as ui_
import world


class Sprite:
    def __init__(self, name, w, h, draw, scale=2.0, pivot=(0.5, 0.5), ui=False, slice_=None):
        self.name, self.w, self.h, self.draw, self.scale = name, w, h, draw, scale
        self.pivot, self.ui, self.slice = pivot, ui, slice_

    def manifest(self):
        entry = {"ppu": round(100 * self.scale)} if not self.ui else {}
        entry["pivot"] = [round(self.pivot[0], 4), round(self.pivot[1], 4)]
        entry["ui"] = self.ui
        if self.slice:
            entry["slice"] = list(self.slice)
        return entry


def world_sprites():
    out = [Sprite("ball", 172, 172, world.ball),
           Sprite("trajectory_dot", 16, 16, world.trajectory_dot),
           Sprite("trail", 48, 48, world.trail),
           Sprite("sparkle", 50, 50, world.sparkle),
           Sprite("band", 50, 12, world.band, pivot=(0, 0.5)),
           Sprite("crate", 100, 100, blocks.crate),
           Sprite("rope", 12, 100, blocks.rope, pivot=(0.5, 0)),
           Sprite("balloon_popped", 80, 80, world.balloon_popped)]
    for c in ("green", "brown", "blue"):
        out.append(Sprite(f"bottle_{c}", 45, 130, partial(world.bottle, colour=c)))
        out.append(Sprite(f"shard_{c}", 40, 40, partial(world.shards, colour=c)))
    for m in blocks.MATERIALS:
        for s, (w, h) in blocks.SHAPES.items():
            out.append(Sprite(f"{m}_{s}", w, h, partial(blocks.block, material=m, shape=s)))
    for c in world.P.BALLOON:
        out.append(Sprite(f"balloon_{c}", 80, 150, partial(world.balloon, colour=c), pivot=(0.5, 51 / 150)))
    for c in world.P.RUBY:
        out.append(Sprite(f"ruby_{c}", 60, 60, partial(world.ruby, colour=c)))
    out += [Sprite(n, w, h, partial(movers.steel, w=w, h=h)) for n, (w, h) in movers.BARS.items()]
    out += [Sprite("hub", 50, 50, movers.hub), Sprite("swing_seat", 160, 35, movers.swing_seat),
            Sprite("cloud", 300, 140, movers.cloud, 1)]
    out += [Sprite("slingshot_back", 200, 300, slingshot.back, pivot=(0.5, 1)),
            Sprite("slingshot_front", 200, 300, slingshot.front, pivot=(0.5, 1))]
    return out


def scenery_sprites():
    out = [Sprite(f"ground_{k}", terrain.GW, terrain.GH, partial(terrain.ground, kind=k),
                  pivot=(0.5, terrain.TOP / terrain.GH))
           for k in ("grass", "sand", "snow", "dusk", "night")]
    out += [Sprite(f"soil_{k}", terrain.SW, terrain.SH, partial(terrain.soil, kind=k), 1, (0.5, 0)) for k in terrain.UNDER]
    out += [Sprite(n, terrain.SHADE, terrain.SHADE, draw, 1) for n, draw in
            (("shade_side", terrain.shade_side), ("shade_top", terrain.shade_top), ("shade_deep", terrain.shade_deep))]
    out.append(Sprite("water", 400, 200, terrain.water, pivot=(0.5, terrain.WATER_TOP / 200)))
    out += [Sprite(f"sky_{k}", 3200, 1800, partial(terrain.sky, world=k), scale=0.2) for k in terrain.SKIES]
    bottom = (0.5, 1)
    out += [Sprite("hills_far", 3000, 700, partial(backdrops.hills, near=False), 1, bottom),
            Sprite("hills_near", 3000, 600, partial(backdrops.hills, near=True), 1, bottom),
            Sprite("clouds", 3000, 600, backdrops.clouds, 1),
            Sprite("dunes_far", 3000, 600, partial(backdrops.dunes, near=False), 1, bottom),
            Sprite("dunes_near", 3000, 500, partial(backdrops.dunes, near=True), 1, bottom),
            Sprite("peaks_far", 3000, 900, partial(backdrops.peaks, near=False), 1, bottom),
            Sprite("peaks_near", 3000, 700, partial(backdrops.peaks, near=True), 1, bottom),
            Sprite("dusk_far", 3000, 700, partial(backdrops.dusk, near=False), 1, bottom),
            Sprite("dusk_near", 3000, 600, partial(backdrops.dusk, near=True), 1, bottom),
            Sprite("night_far", 3000, 900, partial(backdrops.night, near=False), 1, bottom),
            Sprite("night_near", 3000, 700, partial(backdrops.night, near=True), 1, bottom)]
    out += [Sprite(f"prop_{k}", w, h, draw, pivot=(0.5, 0.96)) for k, (w, h, draw) in props.PROPS.items()]
    return out


def ui_sprites():
    def ui(name, w, h, draw, **kw):
        return Sprite(name, w, h, draw, ui=True, **kw)
    out = [ui(f"btn_{k}", 140, 140, partial(ui_.button, kind=k)) for k in ui_.BUTTONS]
    out += [ui("star_big_full", 180, 180, partial(ui_.star, size=180, full=True)),
            ui("star_big_empty", 180, 180, partial(ui_.star, size=180, full=False)),
            ui("star_small_full", 50, 50, partial(ui_.star, size=50, full=True)),
            ui("star_small_empty", 50, 50, partial(ui_.star, size=50, full=False)),
            ui("lock", 90, 100, ui_.lock),
            ui("page_dot_on", 32, 32, partial(ui_.page_dot, on=True)),
            ui("page_dot_off", 32, 32, partial(ui_.page_dot, on=False)),
            ui("slot_open", 150, 150, partial(ui_.slot, locked=False)),
            ui("slot_locked", 150, 150, partial(ui_.slot, locked=True))]
    out += [ui(f"card_{k}", cards.W, cards.H, draw) for k, draw in cards.CARDS.items()]
    for k in ("panel_result", "panel_popup", "panel_pause", "continue_panel"):
        out.append(ui(k, panels.SIZE, panels.SIZE, getattr(panels, k), slice_=panels.SLICE))
    out += [ui("continue_ring", 260, 260, panels.continue_ring),
            ui("loader_ball", 200, 200, splash.ball_at(200)),
            ui("splash_ball", 200, 200, splash.ball_at(200)),
            ui("splash_bottle", 90, 260, splash.bottle_at(2)),
            ui("splash_parachute", 300, 330, splash.parachute),
            ui("splash_slingshot", 240, 600, splash.splash_slingshot),
            ui("splash_title", splash.title_width(), 280, splash.title),
            ui("app_icon", app_icon.SIZE, app_icon.SIZE, app_icon.app_icon, scale=1.0)]
    return out


def all_sprites():
    return world_sprites() + scenery_sprites() + moods.sprites(Sprite) + ui_sprites()
