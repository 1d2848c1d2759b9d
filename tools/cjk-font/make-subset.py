#!/usr/bin/python3
"""Makes the Chinese, Japanese and Korean font the game ships: Noto Sans CJK Bold cut down to the
characters its texts use, so every language reads on a computer without such a font.

Every list of six texts in content/ (English, Chinese, Korean, Japanese, Russian, Spanish) is read;
the Chinese face gets every wide character of them all, the Japanese face the Japanese texts' ones
(Japanese shows the Japanese forms of the shared characters). Run it again after a text changes:

    apt-get install fonts-noto-cjk python3-fonttools
    /usr/bin/python3 tools/cjk-font/make-subset.py

The test FontCoverageTests fails while a text has a character the shipped fonts lack.
"""
import ast
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
LICENCE_SOURCE = "/usr/share/doc/fonts-noto-cjk/copyright"
OUT = os.path.join(ROOT, "desktop", "Fonts")
FACES = {"SC": "Noto Sans CJK SC Bold", "JP": "Noto Sans CJK JP Bold"}

# A C# list of six string literals, as the texts are kept: ["...", "...", ...].
STRING = r'"(?:[^"\\]|\\.)*"'
SIX = re.compile(r"\[\s*(" + STRING + r"(?:\s*,\s*" + STRING + r"){5})\s*,?\s*\]")


def wide(ch):
    c = ord(ch)
    return (0x1100 <= c <= 0x11FF or 0x2E80 <= c <= 0x9FFF or 0xA960 <= c <= 0xA97F
            or 0xAC00 <= c <= 0xD7FF or 0xF900 <= c <= 0xFAFF or 0xFE30 <= c <= 0xFE4F
            or 0xFF00 <= c <= 0xFFEF)


def texts():
    rows = []
    for folder, _, files in os.walk(os.path.join(ROOT, "content")):
        if os.sep + "bin" in folder or os.sep + "obj" in folder:
            continue
        for name in files:
            if not name.endswith(".cs"):
                continue
            with open(os.path.join(folder, name), encoding="utf-8") as f:
                source = f.read()
            for m in SIX.finditer(source):
                rows.append(ast.literal_eval("[" + m.group(1) + "]"))
    return rows


def face_index(collection, full_name):
    for i, font in enumerate(collection.fonts):
        if font["name"].getDebugName(4) == full_name:
            return i
    sys.exit(f"{SOURCE} has no face '{full_name}'")


def cut(index, characters, path):
    options = subset.Options()
    options.font_number = index
    options.layout_features = []      # the game draws glyph by glyph
    options.hinting = False
    options.desubroutinize = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    font = subset.load_font(SOURCE, options)
    s = subset.Subsetter(options)
    s.populate(unicodes=sorted(ord(c) for c in characters))
    s.subset(font)
    subset.save_font(font, path, options)
    print(f"{os.path.relpath(path, ROOT)}: {len(characters)} characters, {os.path.getsize(path)} bytes")


def licence():
    with open(LICENCE_SOURCE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1)
    body = []
    for line in lines[start + 1:]:
        if line.startswith("License:"):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = ("The files NotoSansCJK-Bold-subset-*.otf are subsets of Noto Sans CJK Bold\n"
              "(Copyright 2014-2021 Adobe (http://www.adobe.com/), with Reserved Font Name 'Source'),\n"
              "cut by tools/cjk-font/make-subset.py to the characters of Frostline's texts.\n"
              "They are licensed under the SIL Open Font License, Version 1.1:\n\n")
    with open(os.path.join(OUT, "LICENSE-NotoSansCJK.txt"), "w", encoding="utf-8") as f:
        f.write(header + "\n".join(body).rstrip() + "\n")


def main():
    rows = texts()
    if not rows:
        sys.exit("no texts found under content/")
    everything = {c for row in rows for text in row[1:4] for c in text if wide(c)}
    japanese = {c for row in rows for c in row[3] if wide(c)}
    collection = TTCollection(SOURCE)
    cut(face_index(collection, FACES["SC"]), everything, os.path.join(OUT, "NotoSansCJK-Bold-subset-SC.otf"))
    cut(face_index(collection, FACES["JP"]), japanese, os.path.join(OUT, "NotoSansCJK-Bold-subset-JP.otf"))
    licence()


if __name__ == "__main__":
    main()
