"""MAINMENU_WORLDSELECTION: the main page (worlds and modes), the world panel, and the exit, rate, lock and pro popups."""
from ui import obj, rect, image, text, click, button, round_button, caption, popup, label, stretch
from common import camera, canvas, services, background, sound_buttons, exit_popup, TOP_LEFT, TOP_RIGHT, BOTTOM_RIGHT, BLUE, INK, GOLD

MENU = "Canvas/MenuController"
WP = "Canvas/WorldPanel"


def ref(path):
    return {"ref": path}


def fan(name, pos, sprites, bindings, caption_getter, extra=None):
    """Three small cards fanned out with a play button: the picture of what the tile opens."""
    cards = [obj("Card %d" % (i + 1), [x, y], [rect([520, 640]), image(s, raycast=False)], scale=0.5, angle=a)
             for i, (s, x, y, a) in enumerate(zip(sprites, [-120, 120, 0], [-10, -10, 10], [12, -12, 0]))]
    cards[-1]["children"] = [label("Stars", "0", 42, 190, 60, [35, -247])]
    return obj(name, pos, [rect([560, 520]), image(color="#00000000"), button(*bindings)] + (extra or []), cards + [
        obj("Caption Backing", [20, -215], [rect([440, 90]), image("panel_popup", raycast=False)]),
        caption("Caption", caption_getter, 44, 360, 70, [50, -213], color=BLUE),
        obj("Play", [-190, -212], [rect([140, 140]), image("btn_play", raycast=False)]),
    ])


def main_page():
    return obj("UIComponents", None, [stretch()], [
        obj("Logo", [0, -200], [rect([1162, 280], anchor=[0.5, 1]), image("splash_title", raycast=False)], scale=0.8),
        fan("Worlds", [-340, -70], ["card_snowy", "card_desert", "card_forest"], [click(MENU, "showWorldSelection")],
            "MainMenuControllerTexts.getWorldText"),
        fan("Modes", [340, -70], ["card_hard", "card_expert", "card_beginner"], [click("Canvas/UIComponents/Modes", "Open")],
            "MAinMenuScriptTexts.getTitle", [{"type": "MenuSceneLink", "sceneName": "MainMenuNew"}]),
        round_button("Exit", "btn_exit", [90, -90], [click(MENU, "showExitPanel")], anchor=TOP_LEFT),
        round_button("Share", "btn_share", [90, 90], [click("Canvas/ShareAndRate", "OnAndroidTextSharingClick")], anchor=[0, 0]),
        round_button("Settings", "btn_settings", [-250, -90], [click("Canvas/Settings", "Open")], anchor=TOP_RIGHT),
        obj("Pro", [-170, 90], [rect([240, 100], anchor=BOTTOM_RIGHT), image("panel_result"), button(click(MENU, "showProPopupPanel"))],
            [label("Text", "PRO", 50, 200, 80, [0, 2], color="#7A4A1E")]),
    ])


def lock_overlay(name):
    """Darkens a locked world's picture: the lock and the 40 stars it takes."""
    return obj(name, [0, 102], [rect([464, 380]), image("panel_pause", color="#0B1A33B0", raycast=False)], [
        obj("Lock", [0, 30], [rect([135, 150]), image("lock", raycast=False)]),
        obj("Star", [-40, -95], [rect([50, 50]), image("star_small_full", raycast=False)]),
        label("Need", "40", 46, 90, 60, [30, -95], align="MiddleLeft"),
    ])


def world_card(name, sprite, world, x, top, bottom, count, badge=None, lock=None):
    count_text = label(count if badge is None else "Count", "0", 42, 190, 60, [35, -247] if badge is None else [0, 0])
    children = [
        label(top, "Forest", 60, 480, 64, [0, -132]),
        label(bottom, "World", 34, 480, 40, [0, -184], color="#FFFFFFD0"),
        count_text if badge is None else obj(badge, [35, -247], [rect([190, 60])], [count_text], active=False),
    ]
    if lock:
        children.append(lock_overlay(lock))
    return obj(name, [x, -20], [rect([520, 640]), image(sprite), button(click(WP + "/" + name, "Press")),
                                {"type": "WorldCardButton", "world": world}], children)


def lock_popup(name, title_field, body_field, title_getter=None):
    title = (caption(title_field, title_getter, 56, 760, 80, [0, 70], color=BLUE) if title_getter
             else label(title_field, "World Locked", 56, 760, 80, [0, 70], color=BLUE))
    return popup(name, 900, 560, [
        obj("Lock", [0, 200], [rect([108, 120]), image("lock", raycast=False)]),
        title,
        label(body_field, "", 34, 780, 150, [0, -50], color=INK, spacing=1.1),
        round_button("Ok", "btn_ok", [0, -195], [click(MENU, "unlockPoupOkClick")]),
    ])


def world_panel():
    m = "Canvas/WorldPanel/"
    return obj("WorldPanel", None, [stretch()], [
        round_button("Back", "btn_back", [90, -90], [click(MENU, "hideWorldSelection")], anchor=TOP_LEFT),
        world_card("Forest", "card_forest", "N", -600, "Forest Top", "Forest Bottom", "Forest Stars"),
        world_card("Desert", "card_desert", "D", 0, "Desert Top", "Desert Bottom", None, "Desert Stars", "Desert Lock"),
        world_card("Snowy", "card_snowy", "S", 600, "Snowy Top", "Snowy Bottom", None, "Snowy Stars", "Snowy Lock"),
        lock_popup("Desert Locked", "Title", "Text"),
        lock_popup("Snowy Locked", "Title", "Text", "MainMenuControllerTexts.getWorldLockedText"),
        popup("Rate Us", 980, 600, [
            obj("Icon", [0, 230], [rect([140, 140]), image("btn_rate", raycast=False)]),
            label("Title", "Rate Us", 60, 800, 80, [0, 130], color=BLUE),
            label("Text", "", 34, 840, 170, [0, 10], color=INK, spacing=1.1),
            round_button("Okay", "btn_ok", [-150, -160], [click(MENU, "rateNow")]),
            label("Okay Text", "Okay", 34, 240, 44, [-150, -252], color=INK),
            round_button("Later", "btn_close", [150, -160], [click(MENU, "rateLater")]),
            label("Later Text", "Later", 34, 240, 44, [150, -252], color=INK),
        ]),
    ], active=False)


def fields():
    m, w = "Canvas/", "Canvas/WorldPanel/"
    return {
        "type": "MainMenuController",
        "UIComponents": ref(m + "UIComponents"), "WorldPanel": ref(m + "WorldPanel"), "ExitPanel": ref(m + "ExitPanel"),
        "rateUsPopup": ref(w + "Rate Us"), "ProPopupPanel": ref(m + "ProPopupPanel"),
        "lockPopup": ref(w + "Desert Locked"), "snowLockPopup": ref(w + "Snowy Locked"),
        "sound": ref(m + "Sound"), "mute": ref(m + "Mute"),
        "worldsTileStars": ref(m + "UIComponents/Worlds/Card 3/Stars"), "modesTileStars": ref(m + "UIComponents/Modes/Card 3/Stars"),
        "nStarCount": ref(w + "Forest/Forest Stars"), "dStartCount": ref(w + "Desert/Desert Stars/Count"),
        "sStarCount": ref(w + "Snowy/Snowy Stars/Count"),
        "desertStars": ref(w + "Desert/Desert Stars"), "snowStars": ref(w + "Snowy/Snowy Stars"),
        "desertLock": ref(w + "Desert/Desert Lock"), "snowLock": ref(w + "Snowy/Snowy Lock"),
        "natureWorldTopText": ref(w + "Forest/Forest Top"), "natureWorldBottomText": ref(w + "Forest/Forest Bottom"),
        "desertWorldTopText": ref(w + "Desert/Desert Top"), "desertWorldBottomText": ref(w + "Desert/Desert Bottom"),
        "snowyWorldTopText": ref(w + "Snowy/Snowy Top"), "snowyWorldBottomText": ref(w + "Snowy/Snowy Bottom"),
        "exitPanelText": ref(m + "ExitPanel/Panel/Title"), "areYouSurePanelText": ref(m + "ExitPanel/Panel/Question"),
        "rateUsText": ref(w + "Rate Us/Panel/Title"), "rateUsDescriptionText": ref(w + "Rate Us/Panel/Text"),
        "okayButtonText": ref(w + "Rate Us/Panel/Okay Text"), "laterButtonText": ref(w + "Rate Us/Panel/Later Text"),
        "worldLockedText": ref(w + "Desert Locked/Panel/Title"),
        "worldLockedDescriptionText": ref(w + "Desert Locked/Panel/Text"), "desLockTxt": ref(w + "Desert Locked/Panel/Text"),
        "snowLockTxt": ref(w + "Snowy Locked/Panel/Text"), "levUnlockTxt": ref(m + "ProPopupPanel/Panel/Text"),
    }


def pro_panel():
    """The offer of the paid edition: what it gives (every world and mode open), Buy, which opens its store page, and Later."""
    cards = [obj("Card %d" % (i + 1), [x, 150], [rect([520, 640]), image(s, raycast=False)], scale=0.3, angle=a)
             for i, (s, x, a) in enumerate(zip(["card_desert", "card_snowy", "card_expert"], [-250, 0, 250], [8, 0, -8]))]
    return popup("ProPopupPanel", 1000, 740, [
        obj("Badge", [0, 340], [rect([240, 100]), image("panel_result", raycast=False)],
            [label("Text", "PRO", 56, 200, 80, [0, 2], color="#7A4A1E")]),
        *cards,
        label("Text", "", 46, 860, 120, [0, -40], color=BLUE, spacing=1.05),
        round_button("Buy", "btn_ok", [-150, -205], [click(MENU, "openProVersion")]),
        caption("Buy Text", "LayoutCaptionTexts.getBuyText", 34, 240, 44, [-150, -295], color=INK),
        round_button("Close", "btn_close", [150, -205], [click(MENU, "hideProPopupPanel")]),
        caption("Later Text", "MainMenuControllerTexts.getLaterText", 34, 240, 44, [150, -295], color=INK),
    ])


def scene():
    children = [obj("MenuController", None, [fields()]), background(), obj("ShareAndRate", None, [{"type": "ShareAndRate"}]),
                *sound_buttons(MENU), main_page(), world_panel(),
                exit_popup("ExitPanel", click(MENU, "quit"), click(MENU, "hideExitPanel"), captions=False), pro_panel(),
                {"prefab": "nav_settings", "name": "Settings"}]
    ad_launch = obj("AdLaunch", None, [{"type": "AdLaunch"}, {"type": "AdScriptExit"}])
    return "MAINMENU_WORLDSELECTION", [ad_launch, camera(), canvas(children)] + services()
