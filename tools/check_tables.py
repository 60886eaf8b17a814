#!/usr/bin/env python3
"""Checks the two localisation tables before assets are generated from them.

Exits non-zero and lists every problem: a bad header, rows out of key order,
empty or missing cells, stray escapes, a Japanese voice script that holds kanji
(the speech engine cannot read them) or spells a particle as written, or a missing key of the fixed key families.
"""
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
LOC = ROOT / "assets" / "localization"
HEADER = ["key", "ja", "zh-CN", "zh-hant", "en"]
FORMAT_KEYS = {"PushUp_02", "PushUp_11", "PushUp_15", "Record_13", "Setting_32", "Setting_33",
               "Plank_06", "Plank_07"}
KANJI = re.compile(r"[\u3400-\u4dbf\u4e00-\u9fff\uf900-\ufaff]")
# The speech engine reads the particles は and へ as "ha" and "he"; scripts spell them わ and え.
PARTICLE = re.compile(r"[はへ](?=[ 、。！？]|$)")


def family(prefix, first, last, skip=()):
    return [f"{prefix}{n:02d}" for n in range(first, last + 1) if n not in skip]


def fixed_text_keys():
    keys = family("Common_", 0, 8) + family("Title_", 0, 21)
    keys += family("Setting_", 0, 76, skip=range(71, 75)) + family("Tutorial_", 0, 19)
    keys += family("PushUp_", 0, 38) + family("Plank_", 0, 18) + family("Record_", 0, 15)
    keys += ["Info_00", "Info_01", "Dumbbell10", "Dumbbell11", "Dumbbell22", "Dumbbell36"]
    return keys


def read_table(path, problems):
    rows = {}
    lines = path.read_bytes().decode("utf-8").split("\n")
    if lines[0].startswith("\ufeff") or "\r" in "".join(lines):
        problems.append(f"{path.name}: BOM or CR found")
    if lines[0].split("\t") != HEADER:
        problems.append(f"{path.name}: bad header {lines[0]!r}")
    if lines[-1] != "":
        problems.append(f"{path.name}: no final line feed")
    previous = ""
    for number, line in enumerate(lines[1:-1], start=2):
        cells = line.split("\t")
        if len(cells) != 5 or not all(cells):
            problems.append(f"{path.name}:{number}: needs five non-empty cells")
            continue
        key = cells[0]
        if key <= previous:
            problems.append(f"{path.name}:{number}: {key} out of order or repeated")
        previous = key
        for cell in cells[1:]:
            if re.search(r"\\(?![n\\])", cell.replace("\\\\", "")):
                problems.append(f"{path.name}:{number}: stray backslash in {key}")
        rows[key] = dict(zip(HEADER[1:], cells[1:]))
    return rows


def main():
    problems = []
    texts = read_table(LOC / "Localize_211008.tsv", problems)
    voices = read_table(LOC / "LocalizeAsset_211012.tsv", problems)
    for key in fixed_text_keys():
        if key not in texts:
            problems.append(f"text key missing: {key}")
    for key in FORMAT_KEYS:
        for locale, cell in texts.get(key, {}).items():
            if "{0}" not in cell:
                problems.append(f"{key} ({locale}) lacks {{0}}")
    for key, cells in voices.items():
        if KANJI.search(cells["ja"]):
            problems.append(f"voice {key} (ja) holds kanji")
        if PARTICLE.search(cells["ja"]):
            problems.append(f"voice {key} (ja) spells a particle は or へ as written, not as spoken")
    for line in problems:
        print(line)
    print(f"{len(texts)} text keys, {len(voices)} voice keys, {len(problems)} problems")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
