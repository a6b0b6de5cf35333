"""The Plonkvale palette and line widths: one place, so every sprite agrees."""

# line widths in design units (world sprites: 100 per world unit; UI: canvas units)
WORLD_LINE = 5.0
UI_LINE = 6.0

WOOD = "#d4843e"
WOOD_GRAIN = "#a9622a"
STONE = "#a7afba"
STONE_CRACK = "#6a7280"
ICE = "#bdeefb"
ICE_LINE = "#3f9fca"

GLASS = {"green": "#33b060", "brown": "#b86a2e", "blue": "#2f8fe0"}
CORK = "#e0b170"
CAP_GOLD = "#f4c443"
CAP_RED = "#e8474c"
LABEL = "#fff1cf"

BALL = "#e8464b"
BALL_STRIPE = "#ffe2a8"

BALLOON = {"red": "#ef4852", "yellow": "#ffc92e", "green": "#52c650", "purple": "#9b5fdc"}
RUBY = {"red": "#e8334a", "blue": "#2f7fe6", "green": "#22b866", "purple": "#9a4fe0"}

GOLD = "#ffc735"
GOLD_DEEP = "#f39a1c"
SLOT_EMPTY = "#5b6f8c"

ROPE = "#cfa564"
BAND = "#7a2f24"

GRASS = "#6cc644"
SOIL = "#a8683a"
SAND = "#f2cf7c"
SANDSTONE = "#d9a55f"
SNOW = "#f4fbff"
FROZEN = "#8fb3d6"
WATER = "#3aa9e0"

# buttons: one colour per kind of action
BTN_GO = "#5ac73e"       # play, next, ok, resume
BTN_WARM = "#ffa526"     # pause, retry, menu
BTN_COOL = "#38a6e9"     # back, sound, share
BTN_STOP = "#f0505a"     # exit, close
BTN_STAR = "#ffc12e"     # rate

PARCHMENT = "#fff0cc"
PANEL_BLUE = "#4fb3ef"
PANEL_TEAL = "#3fb9a8"
