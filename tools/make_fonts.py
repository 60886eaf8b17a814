#!/usr/bin/python3
"""Writes the app's fonts to assets/fonts/, subset to the characters the app shows.

- NotoSansCJK-JP/SC/TC.otf and NotoSansCJK-JP/SC/TC-Bold.otf: the Japanese,
  Simplified and Traditional Chinese faces of Debian's Noto Sans CJK collections
  (fonts-noto-cjk, regular and bold), each cut down to the
  characters of its locale's cells in the string table, the non-ASCII
  characters of the app's source (texts the code shows as they stand), printable
  ASCII, kana, CJK punctuation and full-width forms. The CFF outlines are kept.
- Inter-Regular.otf and Inter-Bold.otf from Debian's fonts-inter, cut down to
  Latin, punctuation and the non-CJK characters of the tables.
- LICENSE-NotoSansCJK.txt and LICENSE-Inter.txt: the fonts' copyright notices and
  the SIL Open Font License text, taken from the Debian packages.

Needs python3-fonttools (Debian), fonts-noto-cjk and fonts-inter.
"""
import re
import sys
from pathlib import Path

from fontTools.subset import Options, Subsetter
from fontTools.ttLib import TTCollection, TTFont

import tables

ROOT = Path(__file__).resolve().parent.parent
OUT = ROOT / "assets" / "fonts"
SOURCES = ROOT / "src"
CJK_COLLECTIONS = {"": Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"),
                   "-Bold": Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")}
INTER = Path("/usr/share/fonts/opentype/inter")
CJK_FACES = {"ja": (0, "NotoSansCJK-JP"), "zh-CN": (2, "NotoSansCJK-SC"),
             "zh-hant": (3, "NotoSansCJK-TC")}
DEBIAN_COPYRIGHT = {"NotoSansCJK": Path("/usr/share/doc/fonts-noto-cjk/copyright"),
                    "Inter": Path("/usr/share/doc/fonts-inter/copyright")}


def ranges(*spans):
    return {c for first, last in spans for c in range(first, last + 1)}


ASCII = ranges((0x20, 0x7E))
CJK_BASE = ASCII | ranges(
    (0x00A0, 0x00FF),  # Latin-1 signs such as the multiplication sign and degrees
    (0x2010, 0x2027), (0x2030, 0x203B),  # dashes, quotes, ellipsis, reference mark
    (0x2190, 0x2193), (0x25A0, 0x25CF),  # arrows, squares and circles
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0x3041, 0x3096), (0x309B, 0x309E), (0x30A1, 0x30FE),  # kana
    (0xFF01, 0xFF65),  # full-width and half-width forms
)
LATIN = ASCII | ranges((0x00A0, 0x017F), (0x2010, 0x205E), (0x20AC, 0x20AC),
                       (0x2122, 0x2122), (0x2190, 0x2193))


def table_columns():
    """Every character of the string table, by locale column (the voice table is never shown)."""
    table = tables.texts()
    return {locale: {ord(c) for cell in table.column(locale) for c in cell} for locale in tables.LOCALES}


def source_characters():
    """Non-ASCII characters of the app's string literals, shown whatever the locale."""
    found = set()
    literal = re.compile(r'"(?:[^"\\\n]|\\.)*"')
    for path in SOURCES.rglob("*.cs"):
        for text in literal.findall(path.read_text(encoding="utf-8")):
            found.update(ord(c) for c in text if ord(c) > 0x7E)
    return found


def subset(font, unicodes):
    options = Options()
    options.hinting = False
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.layout_features = ["*"]
    subsetter = Subsetter(options)
    subsetter.populate(unicodes=sorted(unicodes))
    subsetter.subset(font)
    font.recalcTimestamp = False  # keeps the source's date, so reruns give identical files
    return font


def write_cjk(columns, extra):
    for weight, collection in CJK_COLLECTIONS.items():
        for locale, (index, name) in CJK_FACES.items():
            filename = f"{name}{weight}.otf"
            font = TTCollection(str(collection)).fonts[index]
            required = (columns[locale] | extra) - {0x0A}
            subset(font, required | CJK_BASE).save(str(OUT / filename))
            report(filename, required)


def write_inter(columns):
    wanted = LATIN | {c for cells in columns.values() for c in cells if c < 0x2E80} - {0x0A}
    for weight in ("Regular", "Bold"):
        font = TTFont(str(INTER / f"Inter-{weight}.otf"))
        subset(font, wanted).save(str(OUT / f"Inter-{weight}.otf"))
        report(f"Inter-{weight}.otf", set())


def report(filename, required):
    """Prints the font's size and fails when a character the app needs has no glyph."""
    cmap = TTFont(str(OUT / filename)).getBestCmap()
    missing = sorted(c for c in required if c not in cmap)
    size = (OUT / filename).stat().st_size
    print(f"{filename}: {len(cmap)} characters, {size // 1024} KiB")
    if missing:
        raise SystemExit(f"{filename} lacks {''.join(map(chr, missing))!r}")


def licence_text(copyright_file):
    """The OFL stanza of a Debian copyright file, unindented."""
    lines = copyright_file.read_text(encoding="utf-8").splitlines()
    start = next(i for i, line in enumerate(lines[:-1])
                 if re.fullmatch(r"License: (SIL|OFL)-1\.1", line) and lines[i + 1].startswith(" "))
    body = []
    for line in lines[start + 1:]:
        if not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    return "\n".join(body).strip() + "\n"


def write_licences():
    notices = {"NotoSansCJK": TTFont(str(OUT / "NotoSansCJK-JP.otf")),
               "Inter": TTFont(str(OUT / "Inter-Regular.otf"))}
    for family, font in notices.items():
        notice = font["name"].getDebugName(0)
        text = f"{notice}\n\nThis font is licensed under the SIL Open Font License, Version 1.1.\n"
        text += "The files here are subsets of the original fonts.\n\n"
        text += licence_text(DEBIAN_COPYRIGHT[family])
        (OUT / f"LICENSE-{family}.txt").write_text(text, encoding="utf-8")


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    columns = table_columns()
    write_cjk(columns, source_characters())
    write_inter(columns)
    write_licences()
    return 0


if __name__ == "__main__":
    sys.exit(main())
