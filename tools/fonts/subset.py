#!/usr/bin/python3
"""Rebuilds content/fonts/cjk-subset.ttf: Droid Sans Fallback cut down to the
Japanese and Chinese characters the game writes, so the repository stays small; and the
heavy display faces that stand beside Carter One in titles written in other scripts:
display-cjk.otf (Noto Sans CJK JP Bold), display-cyrillic.ttf (Noto Sans Black) and
display-arabic.ttf (Noto Sans Arabic Black), each with the digits and punctuation, so a
title's numbers and dots are drawn in its own face.

Characters come from every *.cs under src/Plonkvale/text/, every *.json under
content/, tools/fonts/seed-chars.txt, and the whole of kana, CJK punctuation and
the full-width forms. Run it again whenever a Japanese or Chinese text changes:

    /usr/bin/python3 tools/fonts/subset.py

Needs Debian's python3-fonttools, fonts-droid-fallback, fonts-noto-cjk and fonts-noto-extra.
"""
import pathlib
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTFont
except ImportError:
    sys.exit("fontTools missing: apt-get install python3-fonttools, then run with /usr/bin/python3")

ROOT = pathlib.Path(__file__).resolve().parents[2]
SOURCE = pathlib.Path("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf")
TARGET = ROOT / "content" / "fonts" / "cjk-subset.ttf"
# Arrows (the water warning points at the water with them) come from DejaVu Sans.
SYMBOL_SOURCE = pathlib.Path("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")
SYMBOL_TARGET = ROOT / "content" / "fonts" / "symbols-subset.ttf"
SYMBOLS = range(0x2190, 0x219A)

# Whole blocks kept whatever the texts say: kana, CJK punctuation, full-width forms.
BLOCKS = [(0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0xFF00, 0xFFEF)]
# Characters this font is in the chain for; everything else comes from the Noto fonts.
CJK_RANGES = BLOCKS + [(0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xF900, 0xFAFF)]


def is_cjk(code):
    return any(low <= code <= high for low, high in CJK_RANGES)


def text_sources():
    yield from sorted((ROOT / "src" / "Plonkvale" / "text").rglob("*.cs"))
    yield from sorted((ROOT / "content").rglob("*.json"))
    yield ROOT / "tools" / "fonts" / "seed-chars.txt"


def text_codes():
    codes = set()
    for path in text_sources():
        codes.update(ord(c) for c in path.read_text(encoding="utf-8") if is_cjk(ord(c)))
    return codes


def cut(source, target, codes):
    font = TTFont(source, recalcTimestamp=False)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.name_IDs = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=codes & set(font.getBestCmap()))
    subsetter.subset(font)
    font.save(target)
    return font


NOTO = pathlib.Path("/usr/share/fonts/truetype/noto")
# Digits, punctuation and the blank that every display face carries itself.
COMMON = set(range(0x20, 0x40)) | {0xA0, 0xAB, 0xBB, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026}
DISPLAY = [
    # (source, face in a collection, target, characters besides COMMON)
    (pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"), 0, "display-cjk.otf", None),
    (NOTO / "NotoSans-Black.ttf", None, "display-cyrillic.ttf", set(range(0x400, 0x460))),
    (NOTO / "NotoSansArabic-Black.ttf", None, "display-arabic.ttf",
     set(range(0x600, 0x700)) | set(range(0xFB50, 0xFE00)) | set(range(0xFE70, 0xFEFD))),
]


def cut_display(cjk_codes):
    for source, face, name, codes in DISPLAY:
        if not source.exists():
            sys.exit(f"{source} missing: apt-get install fonts-noto-cjk fonts-noto-extra")
        target = ROOT / "content" / "fonts" / name
        font = TTFont(source, fontNumber=face, recalcTimestamp=False) if face is not None else TTFont(source, recalcTimestamp=False)
        options = subset.Options()
        options.layout_features = []
        options.hinting = False
        options.name_IDs = ["*"]
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=(COMMON | (codes if codes is not None else cjk_codes)) & set(font.getBestCmap()))
        subsetter.subset(font)
        font.save(target)
        print(f"{target.relative_to(ROOT)}: {len(font.getBestCmap())} characters, {target.stat().st_size} bytes")


def main():
    if not SYMBOL_SOURCE.exists():
        sys.exit(f"{SYMBOL_SOURCE} missing: apt-get install fonts-dejavu-core")
    symbols = cut(SYMBOL_SOURCE, SYMBOL_TARGET, set(SYMBOLS))
    print(f"{SYMBOL_TARGET.relative_to(ROOT)}: {len(symbols.getBestCmap())} characters, {SYMBOL_TARGET.stat().st_size} bytes")
    if not SOURCE.exists():
        sys.exit(f"{SOURCE} missing: apt-get install fonts-droid-fallback")
    from_texts = text_codes()
    codes = from_texts | {code for low, high in BLOCKS for code in range(low, high + 1)}
    font = cut(SOURCE, TARGET, codes)
    kept = len(font.getBestCmap())
    missing = sorted(from_texts - set(font.getBestCmap()))
    print(f"{TARGET.relative_to(ROOT)}: {kept} characters, {TARGET.stat().st_size} bytes")
    if missing:
        print("not in the source font: " + " ".join(f"U+{c:04X}" for c in missing))
    cut_display(codes)


if __name__ == "__main__":
    main()
