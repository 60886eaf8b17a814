#!/usr/bin/env python3
"""Writes assets/voice/sheet.html: every voice clip of each locale with its script, length
and loudness, and a button that plays a whole locale in a row, so that someone can listen
through a locale in a minute and hear a bad clip at once. Open the page in a browser."""
import concurrent.futures
import html
import sys

import audio_tools as audio
import tables

OUT = tables.ROOT / "assets" / "voice"
LOCALES = {"ja": "Japanese", "zh-CN": "Chinese (Simplified)", "zh-hant": "Chinese (Traditional)", "en": "English"}
PLAY_ALL = """<script>
function playAll(locale) {
  const players = [...document.querySelectorAll('audio[data-locale="' + locale + '"]')];
  players.forEach((p, i) => p.onended = () => players[i + 1] && players[i + 1].play());
  players[0].play();
}
</script>"""


def lengths():
    rows = (OUT / "lengths.tsv").read_text(encoding="utf-8").splitlines()[1:]
    return {(locale, key): float(seconds) for locale, key, seconds in (row.split("\t") for row in rows)}


def loudness(job):
    locale, key = job
    return job, audio.levels(OUT / locale / f"{key}.ogg")


def section(locale, rows, length, level):
    out = [f'<h2 id="{locale}">{LOCALES[locale]} ({locale})</h2>',
           f'<p><button onclick="playAll(\'{locale}\')">Play all {len(rows)} clips</button></p>',
           "<table><tr><th>Key</th><th>Script</th><th>Seconds</th><th>RMS dBFS</th><th>Peak dBFS</th><th></th></tr>"]
    for key, cells in rows:
        rms, peak = level[(locale, key)]
        out.append(f"<tr><td>{key}</td><td>{html.escape(tables.unescape(cells[locale], ' '))}</td>"
                   f"<td>{length[(locale, key)]:.3f}</td><td>{rms:.1f}</td><td>{peak:.1f}</td>"
                   f'<td><audio controls preload="none" data-locale="{locale}" src="{locale}/{key}.ogg"></audio></td></tr>')
    out.append("</table>")
    return out


def main():
    rows = tables.voices().cells()
    length = lengths()
    jobs = [(locale, key) for key, _ in rows for locale in LOCALES]
    with concurrent.futures.ThreadPoolExecutor(max_workers=8) as pool:
        level = dict(pool.map(loudness, jobs))
    page = ['<!DOCTYPE html>', '<html lang="en"><head><meta charset="utf-8"><title>Voice clips</title>',
            "<style>body{font-family:sans-serif;margin:2em}td,th{padding:2px 8px;text-align:left}"
            "tr:nth-child(even){background:#f2f2f2}</style>", PLAY_ALL, "</head><body>", "<h1>Voice clips</h1>",
            "<p>" + " · ".join(f'<a href="#{locale}">{name}</a>' for locale, name in LOCALES.items()) + "</p>"]
    for locale in LOCALES:
        page += section(locale, rows, length, level)
    page.append("</body></html>")
    (OUT / "sheet.html").write_text("\n".join(page) + "\n", encoding="utf-8")
    print(f"{len(jobs)} clips listed in {(OUT / 'sheet.html').relative_to(tables.ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
