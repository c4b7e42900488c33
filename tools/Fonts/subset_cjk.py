#!/usr/bin/env python3
"""Cuts the Japanese Black face of Noto Sans CJK down to the characters the game can show.

The full collection is about 20 MB; the game needs the characters of its string bags plus a
base set that keeps numbers, punctuation and the common characters of each CJK language
drawable even in texts that are not in a bag yet (player names, new strings).

Run it again whenever the string bags change (it needs fontTools: Debian's python3-fonttools
or `pip install fonttools`):

    python3 tools/Fonts/subset_cjk.py

The output depends only on its inputs, so an unchanged run leaves git with nothing to commit.

It also copies the two other faces and the licence into assets/Fonts, so the folder can be
rebuilt from the installed Debian packages alone (fonts-noto-cjk-extra, fonts-noto-core).
"""

from __future__ import annotations

import argparse
import glob
import os
import shutil
import sys
import xml.etree.ElementTree as ET

from fontTools import subset
from fontTools.ttLib import TTCollection

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))

CJK_COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Black.ttc"
CJK_FACE = "NotoSansCJKjp-Black"
OTHER_FACES = [
    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansThai-Black.ttf",
]

# Ranges every build keeps, whatever the bags say.
BASE_RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x017F),  # Latin-1 and Latin Extended-A
    (0x0400, 0x045F),  # Cyrillic
    (0x1E00, 0x1EFF),  # Latin Extended Additional, where the face has it
    (0x2000, 0x206F),  # general punctuation
    (0x20A0, 0x20CF),  # currency signs
    (0x2190, 0x21FF),  # arrows
    (0x2200, 0x22FF),  # maths operators: ∞, ×, ±
    (0x2460, 0x24FF),  # circled digits
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x266F),  # stars, hearts, notes
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0x3040, 0x309F),  # hiragana
    (0x30A0, 0x30FF),  # katakana
    (0x3130, 0x318F),  # Hangul compatibility jamo
    (0x31F0, 0x31FF),  # small katakana
    (0xFF00, 0xFFEF),  # half-width and full-width forms
]


def common_cjk() -> set[int]:
    """The everyday characters of each CJK language, read off the national encodings.

    Level 1 of GB 2312 (simplified Chinese), the common block of Big5 (traditional Chinese),
    level 1 of JIS X 0208 (Japanese) and the Hangul syllables of KS X 1001 (Korean): the
    characters a player's own text is most likely to use.
    """
    chars: set[int] = set()

    def take(encoding: str, rows: range, cells: range) -> None:
        for row in rows:
            for cell in cells:
                try:
                    text = bytes([row, cell]).decode(encoding)
                except UnicodeDecodeError:
                    continue
                chars.update(ord(c) for c in text)

    take("gb2312", range(0xB0, 0xD8), range(0xA1, 0xFF))
    take("big5", range(0xA4, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))
    take("euc_jp", range(0xB0, 0xD0), range(0xA1, 0xFF))
    take("euc_kr", range(0xB0, 0xC9), range(0xA1, 0xFF))
    return chars


def bag_texts(root: str) -> list[str]:
    texts = []
    for path in sorted(glob.glob(os.path.join(root, "assets", "LogicData", "StringBag_*.plist"))):
        for element in ET.parse(path).iter("string"):
            texts.append(element.text or "")
    return texts


def wanted_characters(root: str, with_common: bool) -> set[int]:
    chars: set[int] = set()
    for low, high in BASE_RANGES:
        chars.update(range(low, high + 1))
    if with_common:
        chars |= common_cjk()
    with open(os.path.join(HERE, "extra-characters.txt"), encoding="utf-8") as extra:
        chars.update(ord(c) for c in extra.read())
    for text in bag_texts(root):
        chars.update(ord(c) for c in text)
    return {c for c in chars if c >= 0x20}


def cjk_face():
    collection = TTCollection(CJK_COLLECTION)
    for font in collection.fonts:
        if font["name"].getDebugName(6) == CJK_FACE:
            return font
    sys.exit(f"{CJK_FACE} is not in {CJK_COLLECTION}")


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=os.path.join(ROOT, "assets", "Fonts"))
    parser.add_argument("--no-common", action="store_true",
                        help="keep only the bags, the sample lines and the base ranges")
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)

    font = cjk_face()
    cmap = font.getBestCmap()
    chars = wanted_characters(ROOT, not args.no_common)
    kept = sorted(c for c in chars if c in cmap)

    options = subset.Options()
    # Horizontal text only; the regional forms (locl) stay so Chinese and Korean keep their shapes.
    options.layout_features = ["ccmp", "locl", "kern", "liga", "clig", "calt", "mark", "mkmk", "rlig"]
    options.drop_tables += ["vhea", "vmtx", "VORG"]
    options.hinting = False
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=kept)
    subsetter.subset(font)
    target = os.path.join(args.out, CJK_FACE + ".otf")
    # Keep the face's own date, so the same characters give the same bytes.
    font.recalcTimestamp = False
    font.save(target)
    print(f"{target}: {len(kept)} characters, {os.path.getsize(target) / 1e6:.1f} MB")

    for path in OTHER_FACES:
        shutil.copyfile(path, os.path.join(args.out, os.path.basename(path)))
        print(f"{os.path.basename(path)}: copied")
    shutil.copyfile(os.path.join(HERE, "OFL.txt"), os.path.join(args.out, "OFL.txt"))


if __name__ == "__main__":
    main()
