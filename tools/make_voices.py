#!/usr/bin/env python3
"""Synthesises every voice clip of the voice table.

For each key and locale of assets/localization/LocalizeAsset_211012.tsv the
spoken script is read aloud by espeak-ng, cut free of leading and trailing
silence, brought to one loudness, and written as mono Ogg Vorbis to
assets/voice/<locale>/<key>.ogg. The clip lengths go to assets/voice/lengths.tsv
so that the app knows them without decoding.

A script may hold beats separated by " | ": each beat is spoken on its own and
placed one second after the previous one (used for spoken count-downs).

The counts and last-repetition calls play on a one-second beat and are cut off
by the next one, so those clips are spoken faster when they would not fit.

Needs espeak-ng, sox and vorbis-tools. Output is deterministic: the same table
gives byte-identical files, so regenerating leaves git clean.
"""
import concurrent.futures
import os
import subprocess
import sys
import tempfile
import zlib
from pathlib import Path

import audio_tools as audio

ROOT = Path(__file__).resolve().parent.parent
TABLE = ROOT / "assets" / "localization" / "LocalizeAsset_211012.tsv"
OUT = ROOT / "assets" / "voice"
VOICES = {"ja": ("ja", 150), "zh-CN": ("cmn-latn-pinyin", 150),
          "zh-hant": ("cmn-latn-pinyin", 150), "en": ("en-us", 160)}
BEAT_SECONDS = 1.0
SAMPLE_RATE = 22050
ON_BEAT_KEYS = {f"PushUp_{n}" for n in range(16, 22)} | {f"Dumbbell_{n}" for n in range(30, 40)}
ON_BEAT_LIMIT = 0.9


def read_table():
    lines = TABLE.read_text(encoding="utf-8").split("\n")
    locales = lines[0].split("\t")[1:]
    rows = []
    for line in lines[1:]:
        if line:
            cells = line.split("\t")
            rows.append((cells[0], dict(zip(locales, cells[1:]))))
    return rows


def unescape(cell):
    """Turns the table's escapes into speakable text: a line break is a pause."""
    out, i = [], 0
    while i < len(cell):
        if cell[i] == "\\" and i + 1 < len(cell):
            out.append(" " if cell[i + 1] == "n" else cell[i + 1])
            i += 2
        else:
            out.append(cell[i])
            i += 1
    return "".join(out)


def speak(text, locale, rate, wav):
    voice = VOICES[locale][0]
    subprocess.run(["espeak-ng", "-v", voice, "-s", str(rate), "-w", str(wav), "--", text],
                   check=True, capture_output=True)


def render(locale, script, rate, work):
    """Speaks one script at the given rate into a trimmed, levelled mono wav."""
    beats = [b.strip() for b in unescape(script).split(" | ")]
    parts = []
    for index, beat in enumerate(beats):
        raw = work / f"{index}.raw.wav"
        trimmed = work / f"{index}.wav"
        speak(beat, locale, rate, raw)
        audio.trim(raw, trimmed, SAMPLE_RATE)
        if index < len(beats) - 1:
            audio.pad_to(trimmed, BEAT_SECONDS)
        parts.append(trimmed)
    joined = work / "joined.wav"
    audio.concat(parts, joined)
    final = work / "final.wav"
    audio.normalise(joined, final)
    return final


def make_clip(locale, key, script):
    target = OUT / locale / f"{key}.ogg"
    rate = VOICES[locale][1]
    with tempfile.TemporaryDirectory() as tmp:
        final = render(locale, script, rate, Path(tmp))
        seconds = audio.duration(final)
        if key in ON_BEAT_KEYS and seconds > ON_BEAT_LIMIT:
            final = render(locale, script, int(rate * 1.1 * seconds / ON_BEAT_LIMIT), Path(tmp))
            seconds = audio.duration(final)
        audio.encode(final, target, serial=zlib.crc32(f"{locale}/{key}".encode()))
    return locale, key, seconds


def remove_stale(expected):
    for path in OUT.glob("*/*.ogg"):
        if (path.parent.name, path.stem) not in expected:
            path.unlink()


def main():
    rows = read_table()
    jobs = [(locale, key, cells[locale]) for key, cells in rows for locale in VOICES]
    for locale in VOICES:
        (OUT / locale).mkdir(parents=True, exist_ok=True)
    with concurrent.futures.ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        results = list(pool.map(lambda job: make_clip(*job), jobs))
    remove_stale({(locale, key) for locale, key, _ in jobs})
    lines = ["locale\tkey\tseconds"]
    lines += [f"{locale}\t{key}\t{seconds:.3f}" for locale, key, seconds in sorted(results)]
    (OUT / "lengths.tsv").write_text("\n".join(lines) + "\n", encoding="utf-8")
    print(f"{len(results)} voice clips written to {OUT.relative_to(ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
