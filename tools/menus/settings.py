"""content/prefabs/nav_settings.json: the settings panel and the controls card (run from the repository root)."""
import json
TITLE = "#1E5FA8"; BODY = "#34495E"
def text(name, x, y, w, h, s, size, align="MiddleCenter", colour=BODY, font="Fonts/CARTERONE", caption=None):
    """A text box; with a caption (a getter of LayoutCaptionTexts) it is written in the game's language."""
    components = [
        {"type": "UIRect", "Size": [w, h]},
        {"type": "UIText", "Text": s, "Font": font, "FontSize": size, "Color": colour, "Alignment": align, "RaycastTarget": False}]
    if caption: components.append({"type": "LocalizedCaption", "getter": "LayoutCaptionTexts." + caption})
    return {"name": name, "position": [x, y], "components": components}
def button(name, x, y, size, sprite, op):
    return {"name": name, "position": [x, y], "components": [
        {"type": "UIRect", "Size": [size, size]},
        {"type": "UIImage", "Sprite": sprite, "PreserveAspect": True},
        {"type": "Button", "OnClick": [{"target": {"ref": "."}, "operation": op}]}]}
rows = []
def row(y, label, caption, value, down=None, up=None, down_sprite="btn_minus", up_sprite="btn_plus"):
    rows.append(text(label + " Label", -250, y, 420, 90, label, 44, "MiddleLeft", caption=caption))
    if down: rows.append(button(label + " Down", 90, y, 100, down_sprite, down))
    rows.append(text(value, 235, y, 210, 90, "", 40, colour=TITLE))
    if up: rows.append(button(label + " Up", 380, y, 100, up_sprite, up))
row(190, "Music", "getMusicText", "Music Value", "MusicDown", "MusicUp")
row(70, "Effects", "getEffectsText", "Effects Value", "EffectsDown", "EffectsUp")
row(-50, "Language", "getLanguageText", "Language Value", "LanguagePrevious", "LanguageNext", "btn_left", "btn_right")
row(-170, "Full screen", "getFullScreenText", "Full Screen Value", None, "ToggleFullScreen", up_sprite="btn_fullscreen")
settings_children = [text("Title", 0, 320, 900, 100, "Settings", 72, colour=TITLE, caption="getSettingsText")] + rows + [
    button("Controls", -110, -285, 120, "btn_menu", "ShowControls"),
    text("Controls Label", -110, -375, 260, 50, "Controls", 30, caption="getControlsText"),
    button("Close", 110, -285, 120, "btn_close", "Close"),
    text("Close Label", 110, -375, 260, 50, "Close", 30, caption="getCloseText")]
card_children = [text("Title", 0, 300, 900, 100, "Controls", 72, colour=TITLE, caption="getControlsText"),
    text("Keys", -230, 10, 420, 480, "", 40, "MiddleRight", colour=TITLE),
    text("Actions", 220, 10, 440, 480, "", 40, "MiddleLeft"),
    button("Close", 0, -285, 120, "btn_close", "HideControls")]
prefab = {
  "name": "nav_settings",
  "components": [
    {"type": "UIRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [0, 0]},
    {"type": "SettingsPanel", "panel": {"ref": "SettingsPanel"}, "controlsCard": {"ref": "ControlsCard"},
     "musicValue": {"ref": "SettingsPanel/Panel/Music Value"}, "effectsValue": {"ref": "SettingsPanel/Panel/Effects Value"},
     "languageValue": {"ref": "SettingsPanel/Panel/Language Value"}, "fullScreenValue": {"ref": "SettingsPanel/Panel/Full Screen Value"},
     "controlsKeys": {"ref": "ControlsCard/Panel/Keys"}, "controlsActions": {"ref": "ControlsCard/Panel/Actions"}}],
  "children": [
    {"prefab": "ui_popup", "name": "SettingsPanel", "override": {"Panel/UIRect": {"Size": [1100, 840]}},
     "overrideObjects": {"Panel": {"children": settings_children}}},
    {"prefab": "ui_popup", "name": "ControlsCard", "override": {"Panel/UIRect": {"Size": [1100, 800]}},
     "overrideObjects": {"Panel": {"children": card_children}}}]}
head = ("// The settings panel (volumes, language, full screen) and the controls card. Put it last in its\n"
        "// canvas so it covers everything; a button bound to this root's SettingsPanel.Open opens it.\n"
        "// Written by tools/menus/settings.py.\n")
open('content/prefabs/nav_settings.json', 'w', encoding='utf-8').write(head + json.dumps(prefab, indent=1, ensure_ascii=False) + "\n")
