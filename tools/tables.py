"""Reads the localisation tables: a header row "key<TAB>locale…", then one row per key.

Every script in tools/ reads the tables through this module, so that they agree on
the format: UTF-8 without byte-order mark, line feeds only, a final line feed,
cells escaped with "\\n" for a line break and "\\\\" for a backslash.
"""
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
LOCALIZATION = ROOT / "assets" / "localization"
TEXTS = LOCALIZATION / "Localize_211008.tsv"
VOICES = LOCALIZATION / "LocalizeAsset_211012.tsv"
HEADER = ["key", "ja", "zh-CN", "zh-hant", "en"]
LOCALES = HEADER[1:]


class Table:
    """The rows of one table, in file order, with what is wrong with its layout."""

    def __init__(self, path):
        self.path = Path(path)
        self.rows = []
        self.problems = []
        self._read()

    def _read(self):
        name = self.path.name
        lines = self.path.read_bytes().decode("utf-8").split("\n")
        if lines[0].startswith("\ufeff") or any("\r" in line for line in lines):
            self.problems.append(f"{name}: BOM or CR found")
        self.header = lines[0].lstrip("\ufeff").split("\t")
        if self.header != HEADER:
            self.problems.append(f"{name}: bad header {lines[0]!r}")
        if lines[-1] != "":
            self.problems.append(f"{name}: no final line feed")
        for number, line in enumerate(lines[1:], start=2):
            if line:
                self.rows.append((number, line.split("\t")))

    def cells(self):
        """(key, {locale: raw cell}) for every well-formed row."""
        locales = self.header[1:]
        return [(cells[0], dict(zip(locales, cells[1:]))) for _, cells in self.rows if len(cells) == len(self.header)]

    def column(self, locale):
        """The unescaped cells of one locale, in row order."""
        return [unescape(row[locale]) for _, row in self.cells() if locale in row]


def unescape(cell, line_break="\n"):
    """Turns the table's escapes into text; a speech script passes " " as the line break."""
    out, i = [], 0
    while i < len(cell):
        if cell[i] == "\\" and i + 1 < len(cell):
            out.append(line_break if cell[i + 1] == "n" else cell[i + 1])
            i += 2
        else:
            out.append(cell[i])
            i += 1
    return "".join(out)


def texts():
    return Table(TEXTS)


def voices():
    return Table(VOICES)
