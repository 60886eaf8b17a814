#!/usr/bin/env python3
"""Checks the two localisation tables before assets are generated from them.

Exits non-zero and lists every problem: a bad header, rows out of key order,
empty or missing cells, stray escapes, a format text without its placeholder,
or a missing key of the fixed key families.
"""
import re
import sys

import tables

FORMAT_KEYS = {"PushUp_02", "PushUp_11", "PushUp_15", "Record_13", "Setting_32", "Setting_33",
               "Plank_06", "Plank_07", "Workout_00", "Workout_01"}


def family(prefix, first, last, skip=()):
    return [f"{prefix}{n:02d}" for n in range(first, last + 1) if n not in skip]


def fixed_text_keys():
    keys = family("Common_", 0, 8) + family("Title_", 0, 21)
    keys += family("Setting_", 0, 76, skip=range(71, 75)) + family("Tutorial_", 0, 19)
    keys += family("PushUp_", 0, 38) + family("Plank_", 0, 18) + family("Record_", 0, 15)
    keys += ["Info_00", "Info_01", "Dumbbell10", "Dumbbell11", "Dumbbell22", "Dumbbell36"]
    return keys


def check(table, problems):
    """The table's cells by key, with every row problem added to `problems`."""
    name = table.path.name
    problems.extend(table.problems)
    rows, previous = {}, ""
    for number, cells in table.rows:
        if len(cells) != len(tables.HEADER) or not all(cells):
            problems.append(f"{name}:{number}: needs {len(tables.HEADER)} non-empty cells")
            continue
        key = cells[0]
        if key <= previous:
            problems.append(f"{name}:{number}: {key} out of order or repeated")
        previous = key
        for cell in cells[1:]:
            if re.search(r"\\(?![n\\])", cell.replace("\\\\", "")):
                problems.append(f"{name}:{number}: stray backslash in {key}")
        rows[key] = dict(zip(tables.LOCALES, cells[1:]))
    return rows


def main():
    problems = []
    texts = check(tables.texts(), problems)
    voices = check(tables.voices(), problems)
    for key in fixed_text_keys():
        if key not in texts:
            problems.append(f"text key missing: {key}")
    for key in FORMAT_KEYS:
        for locale, cell in texts.get(key, {}).items():
            if "{0}" not in cell:
                problems.append(f"{key} ({locale}) lacks {{0}}")
    for line in problems:
        print(line)
    print(f"{len(texts)} text keys, {len(voices)} voice keys, {len(problems)} problems")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
