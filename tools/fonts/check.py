#!/usr/bin/python3
"""Draws sample texts the way the game does into /tmp/fonts-check.png, for a look.

Each text goes through the game's own layout (tools/fonts/shape-samples.cs), then is drawn
glyph by glyph with no shaping, every glyph taken from the first font of the chain in
content/fonts/fonts.json that has it, as the desktop text drawer does. Arabic texts without
Latin letters get a grey copy at the right, drawn by a real shaping engine (libraqm) with
the Arabic font alone, to compare with. A red box marks a character that no font of the
chain has.

    /usr/bin/python3 tools/fonts/check.py [more markup texts ...]

Needs Debian's python3-pil (with libraqm0) and fontTools, and the .NET SDK.
"""
import json
import pathlib
import subprocess
import sys

from fontTools.ttLib import TTFont
from PIL import Image, ImageDraw, ImageFont, features

ROOT = pathlib.Path(__file__).resolve().parents[2]
FONTS = ROOT / "content" / "fonts"
OUT = pathlib.Path("/tmp/fonts-check.png")
SIZE = 40
SAMPLES = [
    ("default", "Niveau échoué — Level Failed"),
    ("default", "فشل المستوى"),
    ("default", "نجاح المستوى"),
    ("default", "تحتاج الكرة اضافية؟"),
    ("default", "السلام عليكم، لأن لإ لآ"),
    ("default", "كَتَبَ الوَلَدُ"),
    ("default", "فشل المستوى 30 مرة (Level 5)"),
    ("default", "فشل <color=cyan>ال</color>مستوى\\nLevel <b>5</b>"),
    ("default", "レベルに失敗しました / 级别失败"),
    ("default", "Уровень не пройден"),
    ("default", "Poziom nieukończony · Seviye başarısız · Cách chơi"),
    ("default", " (OR)<color=cyan>  BUY Pro version</color>"),
    ("Fonts/CARTERONE", "Level Cleared! Niveau réussi"),
    ("Fonts/CARTERONE", "مستوى المكافأة"),
    ("Fonts/CARTERONE", "ボーナスレベル 级别失败 Бонус Ğİş"),
]


class Chain:
    def __init__(self, files):
        self.fonts = [(set(TTFont(FONTS / f).getBestCmap()), ImageFont.truetype(
            str(FONTS / f), SIZE, layout_engine=ImageFont.Layout.BASIC)) for f in files]

    def font_for(self, ch):
        return next((font for cmap, font in self.fonts if ord(ch) in cmap), None)


def layouts(markups):
    result = subprocess.run(["dotnet", "run", str(ROOT / "tools" / "fonts" / "shape-samples.cs")],
                            input="\n".join(markups) + "\n", capture_output=True, text=True, check=True)
    return [json.loads(line)["lines"] for line in result.stdout.splitlines()]


def draw_run(draw, x, baseline, text, chain, fill):
    for ch in text:
        font = chain.font_for(ch)
        if font is None:
            draw.rectangle([x, baseline - SIZE * 3 // 4, x + SIZE // 2, baseline], outline="red", width=3)
            x += SIZE // 2 + 4
            continue
        draw.text((x, baseline), ch, font=font, fill=fill, anchor="ls")
        x += font.getlength(ch)
    return x


def main():
    chains = json.loads((FONTS / "fonts.json").read_text(encoding="utf-8"))
    loaded = {name: Chain(files) for name, files in chains.items()}
    samples = SAMPLES + [("default", text) for text in sys.argv[1:]]
    reference = ImageFont.truetype(str(FONTS / "NotoSansArabic-Regular.ttf"), SIZE,
                                   layout_engine=ImageFont.Layout.RAQM) if features.check("raqm") else None
    image = Image.new("RGB", (1500, 90 * len(samples) + 80), "#3a6ea5")
    draw = ImageDraw.Draw(image)
    y = 10
    for (chain_name, markup), lines in zip(samples, layouts([m for _, m in samples])):
        for line in lines:
            x = 20
            for run in line:
                chain = loaded["default-bold" if chain_name == "default" and run["bold"] else chain_name]
                x = draw_run(draw, x, y + SIZE, run["text"], chain, run["color"] or "white")
            y += SIZE + 14
        visible = markup.replace("\\n", " ")
        if reference is not None and any("\u0600" <= c <= "\u06ff" for c in visible) and not any(c.isascii() and c.isalpha() for c in visible):
            draw.text((1480, y - 14), visible, font=reference, fill="#c8c8c8", direction="rtl", anchor="rs")
        y += 8
    image = image.crop((0, 0, image.width, y + 10))
    image.save(OUT)
    print(f"{OUT}: {len(samples)} samples")


if __name__ == "__main__":
    main()
