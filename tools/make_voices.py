#!/usr/bin/env python3
"""Synthesises every voice clip of the voice table.

For each key and locale of assets/localization/LocalizeAsset_211012.tsv the
spoken script is read aloud by the locale's engine:

- ja: Open JTalk with the NAIST dictionary and the Nitech HTS voice (it reads
  kanji, so the scripts are ordinary Japanese text);
- en: Festival with the CMU SLT HTS voice;
- zh-CN and zh-hant: espeak-ng's cmn-latn-pinyin voice (it reads simplified and
  traditional characters; no more natural Mandarin voice speaks here).

Each clip is cut free of leading and trailing silence, brought to one loudness,
faded in and out over 20 ms so that it never clicks, and written as mono Ogg
Vorbis to assets/voice/<locale>/<key>.ogg. The counts and last-repetition calls
play on a one-second beat, so a clip that would not fit inside its beat is
time-stretched with its pitch kept (sox tempo), never cut. A script may hold
beats separated by " | ": each beat is spoken on its own, fitted to its beat
the same way, and placed one second after the previous one (spoken count-downs).
The clip lengths go to assets/voice/lengths.tsv, and each engine's licence goes
beside the clips.

Output is deterministic: the same table gives byte-identical files.
Run as root on Debian it installs what it needs (see ensure_packages).
"""
import concurrent.futures
import os
import shutil
import subprocess
import sys
import tempfile
import zlib
from pathlib import Path

import audio_tools as audio
import tables

OUT = tables.ROOT / "assets" / "voice"
SAMPLE_RATE = 22050
BEAT_SECONDS = 1.0
BEAT_LIMIT = 0.9
FADE_SECONDS = 0.02
# Speech fades out softly: a higher threshold would clip weak consonants such as "f" and "s".
SILENCE = "-55d"
QUALITY = 2
ON_BEAT_KEYS = {f"PushUp_{n}" for n in range(16, 22)} | {f"Dumbbell_{n}" for n in range(30, 40)}
JTALK_DICTIONARY = "/var/lib/mecab/dic/open-jtalk/naist-jdic"
JTALK_VOICE = "/usr/share/hts-voice/nitech-jp-atr503-m001/nitech_jp_atr503_m001.htsvoice"
PACKAGES = {
    "open_jtalk": ["open-jtalk", "open-jtalk-mecab-naist-jdic", "hts-voice-nitech-jp-atr503-m001"],
    "text2wave": ["festival", "festvox-us-slt-hts"],
    "espeak-ng": ["espeak-ng"],
    "sox": ["sox", "libsox-fmt-all"],
    "oggenc": ["vorbis-tools"],
}
LICENCES = {"open-jtalk": "Open JTalk", "open-jtalk-mecab-naist-jdic": "NAIST Japanese dictionary",
            "hts-voice-nitech-jp-atr503-m001": "Nitech HTS voice (ja)", "festival": "Festival",
            "festvox-us-slt-hts": "CMU SLT HTS voice (en)", "espeak-ng-data": "espeak-ng voices (zh)"}
CONTRIB_SOURCES = Path("/etc/apt/sources.list.d/lumeta-contrib-non-free.sources")


def speak_ja(text, wav):
    source = wav.with_suffix(".txt")
    source.write_text(text + "\n", encoding="utf-8")
    subprocess.run(["open_jtalk", "-x", JTALK_DICTIONARY, "-m", JTALK_VOICE, "-ow", str(wav), str(source)],
                   check=True, capture_output=True)


def speak_en(text, wav):
    source = wav.with_suffix(".txt")
    source.write_text(text + "\n", encoding="utf-8")
    subprocess.run(["text2wave", "-eval", "(voice_cmu_us_slt_arctic_hts)", str(source), "-o", str(wav)],
                   check=True, capture_output=True)


def speak_zh(text, wav):
    subprocess.run(["espeak-ng", "-v", "cmn-latn-pinyin", "-s", "150", "-w", str(wav), "--", text],
                   check=True, capture_output=True)


ENGINES = {"ja": speak_ja, "zh-CN": speak_zh, "zh-hant": speak_zh, "en": speak_en}


def render_beat(locale, text, on_beat, work, index):
    """One beat: spoken, trimmed, and slowed to fit its beat where it must be."""
    raw = work / f"{index}.raw.wav"
    trimmed = work / f"{index}.wav"
    ENGINES[locale](text, raw)
    audio.trim(raw, trimmed, SAMPLE_RATE, SILENCE)
    if on_beat:
        audio.fit(trimmed, BEAT_LIMIT)
    return trimmed


def render(locale, key, script, work):
    beats = [b.strip() for b in tables.unescape(script, line_break=" ").split(" | ")]
    on_beat = key in ON_BEAT_KEYS or len(beats) > 1
    parts = [render_beat(locale, beat, on_beat, work, i) for i, beat in enumerate(beats)]
    for part in parts[:-1]:
        audio.pad_to(part, BEAT_SECONDS)
    joined = work / "joined.wav"
    audio.concat(parts, joined)
    levelled = work / "levelled.wav"
    audio.normalise(joined, levelled)
    final = work / "final.wav"
    audio.fade_ends(levelled, final, FADE_SECONDS)
    return final


def make_clip(locale, key, script):
    target = OUT / locale / f"{key}.ogg"
    with tempfile.TemporaryDirectory() as tmp:
        final = render(locale, key, script, Path(tmp))
        seconds = audio.duration(final)
        audio.encode(final, target, serial=zlib.crc32(f"{locale}/{key}".encode()), quality=QUALITY)
    return locale, key, seconds


def ensure_packages():
    """Installs the engines with apt when one is missing (Debian, as root)."""
    missing = [pkg for tool, pkgs in PACKAGES.items() if shutil.which(tool) is None for pkg in pkgs]
    if not Path(JTALK_VOICE).exists():
        missing += PACKAGES["open_jtalk"]
    if not missing:
        return
    if os.geteuid() != 0:
        raise SystemExit("missing speech tools; install: " + " ".join(sorted(set(missing))))
    if not CONTRIB_SOURCES.exists() and not contrib_enabled():
        CONTRIB_SOURCES.write_text("Types: deb\nURIs: http://deb.debian.org/debian\nSuites: bookworm bookworm-updates\n"
                                   "Components: contrib non-free\n"
                                   "Signed-By: /usr/share/keyrings/debian-archive-keyring.gpg\n", encoding="utf-8")
    subprocess.run(["apt-get", "update", "-qq"], check=True)
    subprocess.run(["apt-get", "install", "-y", "-qq", *sorted(set(missing))], check=True,
                   env={**os.environ, "DEBIAN_FRONTEND": "noninteractive"})


def contrib_enabled():
    lists = [*Path("/etc/apt/sources.list.d").glob("*.sources"), Path("/etc/apt/sources.list")]
    return any("contrib" in p.read_text(encoding="utf-8", errors="replace") for p in lists if p.exists())


def write_licences():
    """Each engine's licence, from its Debian copyright file, beside the clips."""
    text = ["The voice clips in this folder were synthesised with the engines below;",
            "their licences, as their Debian packages state them, follow.", ""]
    for package, title in LICENCES.items():
        copyright_file = Path("/usr/share/doc") / package / "copyright"
        text += ["=" * 72, f"{title} (Debian package {package})", "=" * 72, "",
                 copyright_file.read_text(encoding="utf-8", errors="replace").rstrip(), ""]
    (OUT / "LICENSES.txt").write_text("\n".join(text) + "\n", encoding="utf-8")


def remove_stale(expected):
    for path in OUT.glob("*/*.ogg"):
        if (path.parent.name, path.stem) not in expected:
            path.unlink()


def main():
    ensure_packages()
    rows = tables.voices().cells()
    jobs = [(locale, key, cells[locale]) for key, cells in rows for locale in ENGINES]
    for locale in ENGINES:
        (OUT / locale).mkdir(parents=True, exist_ok=True)
    with concurrent.futures.ThreadPoolExecutor(max_workers=min(8, os.cpu_count() or 4)) as pool:
        results = list(pool.map(lambda job: make_clip(*job), jobs))
    remove_stale({(locale, key) for locale, key, _ in jobs})
    lines = ["locale\tkey\tseconds"]
    lines += [f"{locale}\t{key}\t{seconds:.3f}" for locale, key, seconds in sorted(results)]
    (OUT / "lengths.tsv").write_text("\n".join(lines) + "\n", encoding="utf-8")
    write_licences()
    print(f"{len(results)} voice clips written to {OUT.relative_to(tables.ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
