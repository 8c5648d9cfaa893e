#!/usr/bin/python3
"""Writes the shipped Arabic, Devanagari and CJK faces into Resources/Fonts.

The CJK faces hold only the characters the text tables use (plus the punctuation a sentence
needs), one regional face per language so a Japanese kanji keeps its Japanese shape; the
Arabic and Devanagari faces keep their whole scripts, since typed text may use any letter.
Hinting is dropped everywhere: the UI rasterises at large sizes with antialiasing.

Needs the Debian packages fonts-noto-core, fonts-noto-cjk and python3-fonttools.
Run from the repository root after any change to a text table:
    /usr/bin/python3 tools/fonts/subset_fonts.py
"""
import glob
import json
import os
from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
RESOURCES = os.path.join(ROOT, "src", "Mossgrove.Game", "Resources")
FONTS = os.path.join(RESOURCES, "Fonts")
TABLES = os.path.join(RESOURCES, "Configs", "Localisation")
NOTO_CORE = "/usr/share/fonts/truetype/noto"
NOTO_CJK = "/usr/share/fonts/opentype/noto"
WEIGHTS = ("Regular", "Bold")

# Position of each regional face inside Debian's NotoSansCJK-<weight>.ttc, and the tables it serves.
CJK_FACES = {
    "jp": (0, ["ja"]),
    "kr": (1, ["ko"]),
    "sc": (2, ["zh_CN", "zh_Hans"]),
    "tc": (3, ["zh_Hant"]),
}

# Full-width and CJK punctuation any sentence may need, whatever the tables hold today.
CJK_PUNCTUATION = "、。，．！？：；「」『』（）《》〈〉【】・ー〜…—‘’“”々〇０１２３４５６７８９％＋－／"

SCRIPT_RANGES = {
    "Arabic": [(0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF)],
    "Devanagari": [(0x0900, 0x097F), (0xA8E0, 0xA8FF), (0x1CD0, 0x1CFF)],
}
# Joiners, direction marks, spaces and digits a run of the script may carry.
SHARED = [(0x0020, 0x0040), (0x00A0, 0x00A0), (0x200C, 0x200F), (0x25CC, 0x25CC)]


def texts(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for item in value.values():
            yield from texts(item)


def table_characters(locale):
    with open(os.path.join(TABLES, f"Localisation_{locale}.json"), encoding="utf-8") as file:
        return set("".join(texts(json.load(file)["text"])))


def options(all_features):
    result = subset.Options()
    # A CJK face's alternates (traditional forms, vertical and historical variants) would pull
    # most of the face back in; the default features plus local forms are all the UI shapes with.
    result.layout_features = ["*"] if all_features else result.layout_features + ["locl"]
    result.hinting = False
    result.name_IDs = ["*"]
    result.name_languages = ["*"]
    result.notdef_outline = True
    result.drop_tables += ["DSIG"]
    return result


def write_subset(font, unicodes, target, all_features):
    subsetter = subset.Subsetter(options(all_features))
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)
    font.save(target)
    print(f"{os.path.relpath(target, ROOT)}: {os.path.getsize(target)} bytes")


def main():
    for script, ranges in SCRIPT_RANGES.items():
        unicodes = [code for low, high in ranges + SHARED for code in range(low, high + 1)]
        for weight in WEIGHTS:
            font = TTFont(os.path.join(NOTO_CORE, f"NotoSans{script}-{weight}.ttf"))
            write_subset(font, unicodes, os.path.join(FONTS, f"NotoSans{script}-{weight}.ttf"), True)

    for region, (index, locales) in CJK_FACES.items():
        characters = set(CJK_PUNCTUATION)
        for locale in locales:
            characters |= table_characters(locale)
        unicodes = sorted(ord(c) for c in characters if ord(c) > 0x7F)
        for weight in WEIGHTS:
            font = TTCollection(os.path.join(NOTO_CJK, f"NotoSansCJK-{weight}.ttc")).fonts[index]
            write_subset(font, unicodes, os.path.join(FONTS, f"NotoSansCJK{region}-{weight}.otf"), False)


if __name__ == "__main__":
    main()
