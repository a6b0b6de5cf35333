"""Pieces every menu scene shares: camera, canvas, backdrop, top bar buttons, exit popup."""
from ui import obj, rect, image, text, click, button, round_button, caption, popup, label, stretch

BLUE, INK, GOLD = "#1E5FA8", "#34495E", "#FFE27A"
TOP_LEFT, TOP_RIGHT = [0, 1], [1, 1]
BOTTOM_LEFT, BOTTOM_RIGHT = [0, 0], [1, 0]


def camera():
    return obj("Main Camera", [0, 0, -10], [{"type": "Camera", "OrthographicSize": 5.4, "Background": "#8CC7F2"}],
               tag="MainCamera")


def services():
    """The sound holder and the loader overlay; the first copy of each lives on, so a menu started on its own has them too."""
    return [{"prefab": "nav_sound_holder"}, {"prefab": "nav_loader"}]


def canvas(children, extra=None):
    return obj("Canvas", None, [{"type": "Canvas"}] + (extra or []), children)


def background(name="Background", sky=None, far=None, near=None, active=None):
    override = {}
    if sky:
        override["Sky/UIImage"] = {"Sprite": sky}
    if far:
        override["Far/UIImage"] = {"Sprite": far}
    if near:
        override["Near/UIImage"] = {"Sprite": near}
    o = {"prefab": "menu_background", "name": name}
    if active is not None:
        o["active"] = active
    if override:
        o["override"] = override
    return o


def sound_buttons(target, at=(-90, -90)):
    """The pair at the top right: the sound-on button turns sound off, the sound-off button turns it on."""
    x, y = at
    return [
        round_button("Sound", "btn_sound_on", [x, y], [click(target, "Mute")], anchor=TOP_RIGHT),
        round_button("Mute", "btn_sound_off", [x, y], [click(target, "Sound")], anchor=TOP_RIGHT, active=False),
    ]


def title_banner(name, getter, width=900, y=-92):
    """A ribbon at the top centre carrying a caption (filled by a getter or by the screen's own code)."""
    comps = [rect([width, 120], anchor=[0.5, 1]), image("panel_result", color="#FFFFFF")]
    caption_obj = obj("Text", [0, 4], [rect([width - 80, 100]),
                                       text("", 60, color="#5A3418")] + ([{"type": "LocalizedCaption", "getter": getter}] if getter else []))
    return obj(name, [0, y], comps, [caption_obj])


def exit_popup(name, yes, no, captions=True):
    """Asks before leaving the game: title, question, quit and stay. Without captions the screen writes the two texts."""
    if captions:
        children = [
            caption("Title", "MainMenuControllerTexts.getExitText", 64, 600, 90, [0, 120], color=BLUE),
            caption("Question", "MainMenuControllerTexts.getAreYouSureText", 44, 600, 70, [0, 30], color=INK),
        ]
    else:
        children = [label("Title", "Exit", 64, 600, 90, [0, 120], color=BLUE),
                    label("Question", "Are You Sure .. ?", 44, 600, 70, [0, 30], color=INK)]
    children += [
        round_button("Yes", "btn_ok", [-110, -110], [yes]),
        round_button("No", "btn_close", [110, -110], [no]),
    ]
    return popup(name, 720, 440, children)
