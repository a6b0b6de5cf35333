"""MainMenuNew: the mode selection screen, five mode cards on a page-snapping view, totals, popups."""
from ui import obj, rect, image, text, click, button, round_button, caption, popup, label, stretch
from common import camera, canvas, services, background, sound_buttons, exit_popup, title_banner, TOP_LEFT, TOP_RIGHT, BLUE, INK, GOLD
from worlds import ref

SCRIPT = "Canvas/MenuScript"
VIEW = "Canvas/ScrollView"
PAGE = 700

# card object, sprite, handler, title field, star text field, lock, play button, star badge, entry popup, close handler, message getter
MODES = [
    ("Beginners", "card_beginner", "BeginnersLevel", "BegginerLevelText", "Beginnerstars", None, None, None, None, None),
    ("Intermediate", "card_intermediate", "IntermediateLevel", "IntermediateLevelText", "Intermediatestars",
     "lockInter", "playBtn_Inter", "IntermediateStarobj", "IntermediateEntryPopUp", "IntermediatePopUpClose"),
    ("Hard", "card_hard", "Hardlevels", "HardLevelText", "HardLevelstars",
     "lockHardLevels", "playBtn_Hard", "HardLevelsstarobj", "HardLevelsEntryPopup", "HardLevelPopUpClose"),
    ("Logical", "card_logical", "LogicalLevel", "LogicalLevelText", "Logicalstars",
     "lockLogical", "playBtn_Logic", "Logicalstarobj", "LogicalEntryPopUp", "LogicalPopUpClose"),
    ("Experts", "card_expert", "ExpertsLevel", "ExpertLevelText", "Expertstars",
     "lockExpert", "playBtn_Expert", "Expertstarobj", "ExpertsEntryPopUp", "ExpertsPopUpClose"),
]


def card(mode):
    name, sprite, handler, _title, _stars, lock, play, badge, _popup, _close = mode
    go = click(SCRIPT, handler)
    count = label("Stars", "0", 42, 190, 60, [35, -247] if badge is None else [0, 0])
    children = [label("Title", "", 40, 470, 96, [0, -150], spacing=0.95)]
    children.append(count if badge is None else obj(badge, [35, -247], [rect([190, 60])], [count], active=False))
    if lock:
        children.append(obj(lock, [0, 102], [rect([464, 380]), image("panel_pause", color="#0B1A33B0", raycast=False)], [
            obj("Lock", [0, 0], [rect([135, 150]), image("lock", raycast=False)]),
            obj("Pill Lock", [35, -349], [rect([36, 40]), image("lock", raycast=False)]),
        ]))
    play_button = round_button(play or "Play", "btn_play", [0, 102], [go], scale=1.3, active=False if play else None)
    children.append(play_button)
    return obj(name, None, [rect([520, 640]), image(sprite), button(go)], children)


def entry_popup(mode):
    _name, _sprite, _handler, _title, _stars, _lock, _play, _badge, popup_name, close = mode
    return popup(popup_name, 960, 460, [
        obj("Lock", [0, 150], [rect([108, 120]), image("lock", raycast=False)]),
        round_button("Close", "btn_close", [0, -150], [click(SCRIPT, close)]),
    ], over=[label("Text", "", 40, 860, 150, [0, 10], color=INK, spacing=1.1)])


def totals():
    pill = lambda name, x, icon, value_name: obj(name, [x, -205], [rect([250, 84], anchor=[0.5, 1]), image("panel_popup", raycast=False)], [
        obj("Icon", [-78, 0], [rect([56, 56]), image(icon, raycast=False)]),
        label(value_name, "0", 44, 140, 60, [30, 0], color=BLUE),
    ])
    return [pill("Star Total", -140, "star_small_full", "Count"), pill("Ruby Total", 140, "ruby_red", "Count")]


def fields():
    f = {"type": "MAinMenuScript", "ExitPopUp": ref("Canvas/ExitPopUp"), "Title": ref("Canvas/Title/Text"),
         "stars": ref("Canvas/Star Total/Count"), "rubies": ref("Canvas/Ruby Total/Count"),
         "sound": ref("Canvas/Sound"), "mute": ref("Canvas/Mute")}
    for mode in MODES:
        name, _s, _h, title, stars, lock, play, badge, popup_name, _c = mode
        base = VIEW + "/Content/" + name
        f[title] = ref(base + "/Title")
        f[stars] = ref(base + ("/Stars" if badge is None else "/" + badge + "/Stars"))
        if lock:
            f[lock] = ref(base + "/" + lock)
            f[play] = ref(base + "/" + play)
            f[badge] = ref(base + "/" + badge)
            f[popup_name] = ref("Canvas/" + popup_name)
    return f


def scroll_view():
    dots = [obj("Dot %d" % (i + 1), [(i - 2) * 52, 0], [rect([32, 32]), image("page_dot_off", raycast=False)]) for i in range(5)]
    return [
        obj("ScrollView", [0, -85], [rect([PAGE, 660]), image(color="#00000000"),
                                     {"type": "ScrollView", "Content": ref(VIEW + "/Content"), "Horizontal": True, "Vertical": False,
                                      "Inertia": False},
                                     {"type": "ScrollSnapRect", "prevButton": ref("Canvas/Previous"), "nextButton": ref("Canvas/Next"),
                                      "unselectedPage": "page_dot_off", "selectedPage": "page_dot_on",
                                      "pageSelectionIcons": ref("Canvas/Page Icons")}],
            [obj("Content", None, [rect([0, 0])], [card(m) for m in MODES])]),
        obj("Previous", [-350, -85], [rect([140, 140]), image("btn_back"), {"type": "Button"}]),
        obj("Next", [350, -85], [rect([140, 140]), image("btn_back"), {"type": "Button"}], angle=180),
        obj("Page Icons", [0, 62], [rect([260, 32], anchor=[0.5, 0])], dots),
    ]


def scene():
    children = [obj("MenuScript", None, [fields(), {"type": "AdScriptExit"}, {"type": "AdScriptEnter"}]), background(),
                round_button("Home", "btn_menu", [90, -90], [click("Canvas/Home", "Open")], anchor=TOP_LEFT,
                             extra=[{"type": "MenuSceneLink", "sceneName": "MAINMENU_WORLDSELECTION"}]),
                title_banner("Title", None, width=800), *totals(), *scroll_view(), *sound_buttons(SCRIPT),
                round_button("ExitButton", "btn_exit", [-250, -90], [click(SCRIPT, "ShowExitPopUp")], anchor=TOP_RIGHT)]
    children += [entry_popup(m) for m in MODES[1:]]
    children.append(exit_popup("ExitPopUp", click(SCRIPT, "QuitGame"), click(SCRIPT, "HideExitPopUp")))
    return "MainMenuNew", [camera(), canvas(children)] + services()
