#!/usr/bin/env python3
"""Synthesises the app's sound effects with sox and writes them to assets/sfx/.

Every effect is built from soft bell-like tones (a sine with two quiet
overtones, a quick attack and a logarithmic decay), placed at short offsets and
mixed, then brought to one loudness and written as mono Ogg Vorbis. The lengths
go to assets/sfx/lengths.tsv. Output is byte-identical from run to run.
"""
import sys
import tempfile
import zlib
from pathlib import Path

import audio_tools as audio

ROOT = Path(__file__).resolve().parent.parent
OUT = ROOT / "assets" / "sfx"
RATE = 44100
SFX_RMS_DB = -22.0
SFX_CEILING_DB = -3.0

# Each effect: (tone length in seconds, [(start offset in seconds, frequency in Hz), ...]).
EFFECTS = {
    "click": (0.045, [(0.0, 1568.0)]),
    "next": (0.40, [(0.0, 659.25), (0.09, 987.77)]),
    "dialog_open": (0.22, [(0.0, 523.25), (0.06, 783.99)]),
    "dialog_close": (0.22, [(0.0, 783.99), (0.06, 523.25)]),
    "consent": (0.40, [(0.0, 523.25), (0.07, 659.25), (0.14, 783.99), (0.21, 1046.5)]),
    "refusal": (0.30, [(0.0, 440.0), (0.12, 349.23)]),
}
OVERTONES = [(1.0, 1.0), (2.0, 0.28), (3.0, 0.08)]


def tone(freq, seconds, work, name):
    """One soft tone: the fundamental and its overtones, each with a decaying envelope."""
    partials = []
    for index, (ratio, level) in enumerate(OVERTONES):
        part = work / f"{name}.{index}.wav"
        decay = seconds / (1.0 + index)
        audio.sox("-n", "-r", RATE, "-c", 1, "-b", 16, part, "synth", f"{decay:.4f}",
                  "sine", f"{freq * ratio:.2f}", "fade", "l", 0.003, f"{decay:.4f}",
                  f"{decay - 0.003:.4f}", "pad", 0, f"{seconds - decay:.4f}", "vol", level)
        partials.append(part)
    mixed = work / f"{name}.wav"
    audio.mix(partials, mixed)
    return mixed


def effect(name, seconds, notes, work):
    placed = []
    for index, (offset, freq) in enumerate(notes):
        note = tone(freq, seconds, work, f"{name}{index}")
        shifted = work / f"{name}{index}.at.wav"
        audio.sox(note, shifted, "pad", f"{offset:.3f}", 0)
        placed.append(shifted)
    mixed = work / f"{name}.mix.wav"
    audio.mix(placed, mixed)
    final = work / f"{name}.final.wav"
    audio.normalise(mixed, final, SFX_RMS_DB, SFX_CEILING_DB, even=False)
    return final


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    lines = ["name\tseconds"]
    with tempfile.TemporaryDirectory() as tmp:
        for name, (seconds, notes) in EFFECTS.items():
            final = effect(name, seconds, notes, Path(tmp))
            lines.append(f"{name}\t{audio.duration(final):.3f}")
            audio.encode(final, OUT / f"{name}.ogg", serial=zlib.crc32(name.encode()), quality=2)
    (OUT / "lengths.tsv").write_text("\n".join(lines) + "\n", encoding="utf-8")
    print(f"{len(EFFECTS)} sound effects written to {OUT.relative_to(ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
