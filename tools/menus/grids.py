"""The five level grid scenes: pages of 20 slots (5 x 4), arrows and page dots, the top bar and the exit popup."""
from ui import obj, rect, image, text, click, round_button, caption, label, stretch
from common import camera, canvas, services, background, sound_buttons, title_banner, exit_popup, TOP_LEFT, TOP_RIGHT

MENU = "Canvas/LevelMenu"
COLUMNS, ROWS, PITCH_X, PITCH_Y, TOP_ROW = 5, 4, 250, 205, 290

# world code: scene, title getter, slot suffix, first slot, count, first level of the scene names, bonus slots
GRIDS = {
    "N": ("LEVEL_SELECT_BEGINNER", "MAinMenuScriptTexts.getBegginerLevelText", "", 1, 40, 1, {10, 20, 30, 40}),
    "I": ("LEVEL_SELECT_INTERMEDIATE", "MAinMenuScriptTexts.getIntermediateLevelText", "_Inter", 1, 70, 1, set()),
    "T": ("LEVEL_SELECT_BALLOON", "MAinMenuScriptTexts.getHardLevelText", "_Balloon", 1, 50, 1, set()),
    "L": ("LEVEL_SELECT_LOGICAL", "MAinMenuScriptTexts.getLogicalText", "", 1, 20, 101, set()),
    "E": ("LEVEL_SELECT_EXPERTS", "MAinMenuScriptTexts.getExpertLevelText", "", 61, 30, 61, {70, 80, 90}),
}


def cell(i):
    col, row = i % COLUMNS, (i // COLUMNS) % ROWS
    return [(col - (COLUMNS - 1) / 2) * PITCH_X, TOP_ROW - row * PITCH_Y]


def numbered_handler(n):
    return "PlayGame" if n == 1 else "loadLevel6" if n == 6 else "PlayGame" + str(n)


def slot(world, k, index, shown, level, suffix, first, bonus):
    """Slot k of the grid; the beginner grid binds the numbered handlers, the others pass their level number."""
    names = {"Lock": {"name": "lock%d%s" % (k, suffix)}}
    for s in range(4):
        names["Stars%d" % s] = {"name": "level%d_%dstar%s" % (k, s, suffix)}
    if first:
        names["Lock"]["active"] = False
        names["Stars0"]["active"] = True
    override = {"Button/Number/UIText": {"Text": str(shown)}}
    if world == "N":
        override["Button/Button"] = {"OnClick": [click(MENU, numbered_handler(k))]}
    else:
        override["Button/LevelSlotButton"] = {"level": level}
    children = None
    if bonus:
        names["Button/Number"] = {"active": False}
        names["Button/Bonus"] = {"active": True}
        children = [ruby_badge(k)]
    o = {"prefab": "menu_slot", "name": "Slot %d" % k, "position": cell(index), "override": override, "overrideObjects": names}
    if children:
        o["children"] = children
    return o


def ruby_badge(k):
    """The best ruby count of a bonus slot on a rounded badge hanging from the slot's lower edge."""
    return obj("Rubies Badge", [0, -90], [rect([240, 58]), image("panel_popup", raycast=False)], [
        obj("Ruby", [-92, 0], [rect([36, 36]), image("ruby_red", raycast=False)]),
        label("Rubies Label", "Rubies Collected", 24, 140, 40, [-4, 0], tag="RubiesCollected", color="#34495E", font="", wrap=False),
        label("Rubies Collected Text %d" % k, "0", 30, 44, 40, [90, 0], tag="RubiesCount", color="#1E5FA8"),
    ])


def pager(pages, target):
    """Arrows at the sides and one dot a page; a single page needs neither."""
    if pages < 2:
        return []
    dots = [obj("Dot %d" % (i + 1), [(i - (pages - 1) / 2) * 48, 0], [rect([32, 32]), image("page_dot_off", raycast=False)])
            for i in range(pages)]
    return [
        round_button("Previous", "btn_back", [-790, -20], [click(target, "PreviousPage")]),
        obj("Next", [790, -20], [rect([140, 140]), image("btn_back"), {"type": "Button", "OnClick": [click(target, "NextPage")]}], angle=180),
        obj("Dots", [0, -492], [rect([pages * 48, 32])], dots),
    ]


def numbered_grid(world):
    scene, title, suffix, first_slot, count, first_level, bonus = GRIDS[world]
    pages = (count + COLUMNS * ROWS - 1) // (COLUMNS * ROWS)
    page_objs = []
    for p in range(pages):
        slots = []
        for i in range(p * 20, min(count, (p + 1) * 20)):
            k = first_slot + i
            level = first_level + i
            shown = k - 60 if world == "E" else k
            slots.append(slot(world, k, i, shown, level, suffix, i == 0, k in bonus))
        page_objs.append(obj("Page %d" % (p + 1), None, [stretch()], slots))
    if world == "N":
        # the forest world's second run, 113 to 124, on a page of its own after the beginner levels
        page_objs.append(world_page("Page %d" % (pages + 1), range(113, 125)))
        pages += 1
    target = "Canvas/nWorld/Grid"
    grid = obj("Grid", None, [stretch(), {"type": "LevelPages", "pages": {"ref": "Canvas/nWorld/Grid/Pages"},
                                         "prevButton": {"ref": "Canvas/nWorld/Grid/Previous"} if pages > 1 else None,
                                         "nextButton": {"ref": "Canvas/nWorld/Grid/Next"} if pages > 1 else None,
                                         "pageDots": {"ref": "Canvas/nWorld/Grid/Dots"} if pages > 1 else None,
                                         "dotOn": "page_dot_on", "dotOff": "page_dot_off"}],
               [obj("Pages", None, [stretch()], page_objs)] + pager(pages, target))
    return scene, obj("nWorld", None, [stretch()], [title_banner("Title", title), grid])


BONUS_LEVELS = range(10, 101, 10)


def world_slot(n, index):
    """A slot of a world page: its stars and its lock are set by WorldPageSlots from the store; a
    bonus level (the desert's 20, the snowy world's 30) wears the ruby and its best count as on the
    beginner pages."""
    o = {"prefab": "menu_slot", "name": "Level %d" % n, "position": cell(index),
         "override": {"Button/Number/UIText": {"Text": str(n)}, "Button/LevelSlotButton": {"level": n}}}
    if n in BONUS_LEVELS:
        o["overrideObjects"] = {"Button/Number": {"active": False}, "Button/Bonus": {"active": True}}
        o["children"] = [ruby_badge(n)]
    return o


def world_page(name, levels):
    return obj(name, None, [stretch(), {"type": "WorldPageSlots"}], [world_slot(n, i) for i, n in enumerate(levels)])


def paged_grid(panel, pages):
    """The pages of a world panel's grid, side by side, with arrows and dots when there is more than one."""
    target = "Canvas/%s/Grid" % panel
    many = len(pages) > 1
    return obj("Grid", None, [stretch(), {"type": "LevelPages", "pages": {"ref": target + "/Pages"},
                                         "prevButton": {"ref": target + "/Previous"} if many else None,
                                         "nextButton": {"ref": target + "/Next"} if many else None,
                                         "pageDots": {"ref": target + "/Dots"} if many else None,
                                         "dotOn": "page_dot_on", "dotOff": "page_dot_off"}],
               [obj("Pages", None, [stretch()], pages)] + pager(len(pages), target))


def plain_world(name, title_getter, pages, sky, far, near):
    """The desert and snowy worlds of the beginner grid: a page per run of levels, every made level open."""
    page_objs = [world_page("Page %d" % (i + 1), levels) for i, levels in enumerate(pages)]
    return obj(name, None, [stretch()], [background("Backdrop", sky, far, near), title_banner("Title", title_getter),
                                         paged_grid(name, page_objs)], active=False)


def top_bar():
    return [
        round_button("Menu", "btn_menu", [90, -90], [click(MENU, "GoToMenu")], anchor=TOP_LEFT),
        *sound_buttons(MENU),
        round_button("Exit", "btn_exit", [-250, -90], [click(MENU, "showExitPanel")], anchor=TOP_RIGHT),
    ]


def scene(world):
    name, nworld = numbered_grid(world)
    menu = {"type": "LevelMenuController", "nWorld": {"ref": "Canvas/nWorld"}, "ExitPanel": {"ref": "Canvas/ExitPanel"},
            "sound": {"ref": "Canvas/Sound"}, "mute": {"ref": "Canvas/Mute"}}
    worlds = [nworld]
    if world == "N":
        menu["sWorld"] = {"ref": "Canvas/sWorld"}
        menu["dWorld"] = {"ref": "Canvas/dWorld"}
        worlds += [plain_world("sWorld", "MainMenuControllerTexts.getSnowyWorldTopText", [range(25, 37)], "sky_snowy", "peaks_far", "peaks_near"),
                   plain_world("dWorld", "MainMenuControllerTexts.getDesertWorldTopText", [range(13, 25), range(213, 225)], "sky_desert", "dunes_far", "dunes_near")]
    children = [obj("LevelMenu", None, [menu]), background()] + worlds + top_bar() + [
        exit_popup("ExitPanel", click(MENU, "quit"), click(MENU, "hideExitPanel"))]
    return name, [camera(), canvas(children)] + services()
