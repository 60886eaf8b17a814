"""Small sox and oggenc helpers shared by the voice and sound-effect scripts."""
import shutil
import subprocess

TARGET_RMS_DB = -18.0
PEAK_CEILING_DB = -1.0
SILENCE = "-45d"


def sox(*args):
    return subprocess.run(["sox", "-R", *map(str, args)], check=True, capture_output=True, text=True)


def trim(source, target, rate, threshold=SILENCE):
    """Mono at the given rate, leading and trailing silence (below `threshold`) cut, 5 ms edges faded."""
    sox(source, "-r", rate, "-c", 1, "-b", 16, target,
        "silence", 1, 0.01, threshold, "fade", "q", 0.005, "reverse",
        "silence", 1, 0.01, threshold, "fade", "q", 0.01, "reverse")


def fit(path, seconds):
    """Speeds a wav up, keeping its pitch, until it lasts at most `seconds`; never cuts it."""
    length = duration(path)
    if length > seconds:
        faster = path.with_suffix(".fit.wav")
        # tempo's window leaves a few milliseconds of slack, so aim a little under the limit.
        sox(path, faster, "tempo", "-s", f"{length / (seconds * 0.98):.4f}")
        faster.replace(path)


def fade_ends(source, target, seconds):
    """Fades both ends in and out over `seconds`, so the clip starts and stops at silence.

    The half-sine fade is applied twice: its square stays near silence for the first quarter
    of the fade, so the clip's very first and last milliseconds are quiet however loud the
    word begins, yet the word's onset is not cut."""
    sox(source, target, "fade", "h", seconds, "-0", seconds, "fade", "h", seconds, "-0", seconds)


def duration(path):
    out = subprocess.run(["soxi", "-D", str(path)], check=True, capture_output=True, text=True)
    return float(out.stdout.strip())


def pad_to(path, seconds):
    """Pads the end of a wav with silence so that it lasts at least `seconds`."""
    missing = seconds - duration(path)
    if missing > 0:
        padded = path.with_suffix(".pad.wav")
        sox(path, padded, "pad", 0, f"{missing:.4f}")
        padded.replace(path)


def concat(parts, target):
    if len(parts) == 1:
        shutil.copyfile(parts[0], target)
    else:
        sox(*parts, target)


def mix(parts, target):
    if len(parts) == 1:
        shutil.copyfile(parts[0], target)
    else:
        sox("-m", *parts, target)


def levels(path):
    """The clip's RMS and peak level in dBFS, from sox's stats effect."""
    stats = sox(path, "-n", "stats").stderr
    values = {}
    for line in stats.splitlines():
        name, _, rest = line.rpartition("  ")
        values[name.strip()] = rest.strip()
    return float(values["RMS lev dB"]), float(values["Pk lev dB"])


def normalise(source, target, rms_db=TARGET_RMS_DB, ceiling_db=PEAK_CEILING_DB, even=True):
    """Optionally evens out peaks (speech), then sets the RMS level without passing the ceiling."""
    evened = target.with_suffix(".even.wav")
    if even:
        sox(source, evened, "compand", "0.005,0.15", "6:-60,-60,-24,-16,0,-8", -4, -90, 0.005)
    else:
        shutil.copyfile(source, evened)
    rms, peak = levels(evened)
    gain = min(rms_db - rms, ceiling_db - peak)
    sox(evened, target, "gain", f"{gain:.2f}")
    evened.unlink()


def encode(source, target, serial, quality=0):
    """Ogg Vorbis with a fixed stream serial, so identical input gives identical bytes."""
    subprocess.run(["oggenc", "-Q", "-q", str(quality), "--serial", str(serial),
                    "-o", str(target), str(source)], check=True, capture_output=True)
