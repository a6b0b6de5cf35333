"""Small builders for menu scene objects (canvas units, 1920 x 1080, origin at the centre of the parent)."""
import json

TITLE_FONT = "Fonts/CARTERONE"
CENTRE = [0.5, 0.5]


def obj(name, pos=None, comps=None, children=None, active=None, scale=None, angle=None, tag=None, **extra):
    o = {"name": name}
    if tag is not None:
        o["tag"] = tag
    if active is not None:
        o["active"] = active
    if pos is not None:
        o["position"] = pos
    if angle is not None:
        o["angle"] = angle
    if scale is not None:
        o["scale"] = scale
    o.update(extra)
    if comps:
        o["components"] = comps
    if children:
        o["children"] = children
    return o


def rect(size=None, anchor=None, amin=None, amax=None, pivot=None):
    r = {"type": "UIRect"}
    if anchor is not None:
        amin = amax = anchor
    if amin is not None:
        r["AnchorMin"] = amin
    if amax is not None:
        r["AnchorMax"] = amax
    if pivot is not None:
        r["Pivot"] = pivot
    if size is not None:
        r["Size"] = size
    return r


def stretch():
    return rect(size=[0, 0], amin=[0, 0], amax=[1, 1])


def image(sprite=None, color=None, raycast=None, aspect=None):
    c = {"type": "UIImage"}
    if sprite is not None:
        c["Sprite"] = sprite
    if color is not None:
        c["Color"] = color
    if raycast is not None:
        c["RaycastTarget"] = raycast
    if aspect:
        c["PreserveAspect"] = True
    return c


def text(value, size, color="#FFFFFF", align="MiddleCenter", font=TITLE_FONT, wrap=None, spacing=None):
    c = {"type": "UIText", "Text": value, "Font": font, "FontSize": size, "Color": color,
         "Alignment": align, "RaycastTarget": False}
    if wrap is not None:
        c["Wrap"] = wrap
    if spacing is not None:
        c["LineSpacing"] = spacing
    return c


def click(target, operation, component=None):
    b = {"target": {"ref": target}, "operation": operation}
    if component:
        b["component"] = component
    return b


def button(*bindings):
    return {"type": "Button", "OnClick": list(bindings)}


def label(name, value, size, w, h, pos, tag=None, **kw):
    """A text object of its own."""
    return obj(name, pos, [rect([w, h]), text(value, size, **kw)], tag=tag)


def round_button(name, sprite, pos, bindings, anchor=None, scale=None, active=None, extra=None, children=None):
    comps = [rect([140, 140], anchor=anchor), image(sprite), button(*bindings)] + (extra or [])
    return obj(name, pos, comps, children, active=active, scale=scale)


def caption(name, getter, size, w, h, pos, **kw):
    """A text filled from the catalogue when the scene starts."""
    return obj(name, pos, [rect([w, h]), text("", size, **kw), {"type": "LocalizedCaption", "getter": getter}])


def popup(name, w, h, children, active=False, over=None):
    """The game's one popup style (content/prefabs/ui_popup.json): a shade over the whole view that keeps
    presses off what lies below, with the cream panel of size w x h in the middle holding `children`.
    Objects in `over` sit beside the panel (drawn over it) as direct children of the popup."""
    o = {"prefab": "ui_popup", "name": name}
    if active:
        o["active"] = True
    o["override"] = {"Panel/UIRect": {"Size": [w, h]}}
    o["overrideObjects"] = {"Panel": {"children": children}}
    if over:
        o["children"] = over
    return o


def write(path, objects):
    with open(path, "w", encoding="utf-8") as f:
        f.write("{\n  \"objects\": [\n")
        for i, o in enumerate(objects):
            _dump(f, o, 4)
            f.write(",\n" if i < len(objects) - 1 else "\n")
        f.write("  ]\n}\n")


def _one(value):
    return json.dumps(value, ensure_ascii=False, separators=(", ", ": "))


def _dump(f, o, ind):
    pad = " " * ind
    inner = o.get("overrideObjects", {}).get("Panel", {}).get("children")
    skip = ("components", "children") + (("overrideObjects",) if inner else ())
    head = {k: v for k, v in o.items() if k not in skip}
    comps, kids = o.get("components"), o.get("children")
    if not kids and not inner:
        line = _one({**head, **({"components": comps} if comps else {})})
        if len(line) <= 150 or not comps:
            f.write(pad + line)
            return
    f.write(pad + _one(head)[:-1])
    if comps:
        f.write(",\n" + pad + "  \"components\": [\n")
        f.write(",\n".join(pad + "    " + _one(c) for c in comps))
        f.write("\n" + pad + "  ]")
    if inner:
        f.write(",\n" + pad + "  \"overrideObjects\": { \"Panel\": { \"children\": [\n")
        _dump_list(f, inner, ind + 4)
        f.write(pad + "  ] } }")
    if kids:
        f.write(",\n" + pad + "  \"children\": [\n")
        _dump_list(f, kids, ind + 4)
        f.write(pad + "  ]")
    f.write("\n" + pad + "}")


def _dump_list(f, objects, ind):
    for i, k in enumerate(objects):
        _dump(f, k, ind)
        f.write(",\n" if i < len(objects) - 1 else "\n")
