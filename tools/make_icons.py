#!/usr/bin/env python3
"""Draws the app icon (a figure holding a push-up on a sage tile) as PNG files.

Writes assets/icons/icon_small.png (32 px) and icon_large.png (128 px), the icons
of the reminder notification, icon_256.png for the window, and icon_16, _24, _48 and
_64.png, which with those three make the sizes the desktop launcher installs. The
colours come from the app's palette (src/Lumeta.App/shell/Palette.cs). The picture is
made of distance-field shapes, supersampled for smooth edges; only the standard
library is used, and reruns give identical files.
"""
import math
import re
import struct
import sys
import zlib
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
OUT = ROOT / "assets" / "icons"
SIZES = {"icon_16.png": 16, "icon_24.png": 24, "icon_small.png": 32, "icon_48.png": 48,
         "icon_64.png": 64, "icon_large.png": 128, "icon_256.png": 256}
PALETTE = ROOT / "src" / "Lumeta.App" / "shell" / "Palette.cs"


def brand_colours():
    """The app's colours by name, read from the palette the app draws with, so they are defined once."""
    pattern = re.compile(r"Color32 (\w+) = new\((\d+), (\d+), (\d+)\)")
    return {name: (int(r), int(g), int(b)) for name, r, g, b in pattern.findall(PALETTE.read_text(encoding="utf-8"))}


COLOURS = brand_colours()
SAGE = COLOURS["Sage"]
WHITE = COLOURS["White"]
ORANGE = COLOURS["Orange"]
SUPERSAMPLE = 4


def rounded_square(x, y, radius):
    """Distance to a centred square of half-size 0.5 with rounded corners."""
    qx, qy = abs(x - 0.5) - 0.5 + radius, abs(y - 0.5) - 0.5 + radius
    return math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - radius


def capsule(x, y, ax, ay, bx, by, radius):
    """Distance to a thick line from (ax, ay) to (bx, by) with round ends."""
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(x - ax - t * dx, y - ay - t * dy) - radius


def circle(x, y, cx, cy, radius):
    return math.hypot(x - cx, y - cy) - radius


# The figure in unit coordinates (y downwards): floor, body, arm, head.
SHAPES = [
    (ORANGE, lambda x, y: capsule(x, y, 0.16, 0.74, 0.84, 0.74, 0.035)),
    (WHITE, lambda x, y: capsule(x, y, 0.32, 0.48, 0.81, 0.665, 0.05)),
    (WHITE, lambda x, y: capsule(x, y, 0.34, 0.50, 0.34, 0.69, 0.042)),
    (WHITE, lambda x, y: circle(x, y, 0.205, 0.405, 0.07)),
]


def colour_at(x, y):
    """The RGBA colour of one sample: transparent outside the tile."""
    if rounded_square(x, y, 0.22) > 0:
        return (0, 0, 0, 0)
    colour = SAGE
    for shape_colour, distance in SHAPES:
        if distance(x, y) <= 0:
            colour = shape_colour
    return (*colour, 255)


def render(size):
    rows = []
    for py in range(size):
        row = bytearray([0])
        for px in range(size):
            total = [0, 0, 0, 0]
            for sy in range(SUPERSAMPLE):
                for sx in range(SUPERSAMPLE):
                    sample = colour_at((px + (sx + 0.5) / SUPERSAMPLE) / size,
                                       (py + (sy + 0.5) / SUPERSAMPLE) / size)
                    for i in range(3):
                        total[i] += sample[i] * sample[3]
                    total[3] += sample[3]
            alpha = total[3]
            rgb = [round(total[i] / alpha) if alpha else 0 for i in range(3)]
            row += bytes([*rgb, round(alpha / SUPERSAMPLE ** 2)])
        rows.append(bytes(row))
    return b"".join(rows)


def png(size, pixels):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header)
            + chunk(b"IDAT", zlib.compress(pixels, 9)) + chunk(b"IEND", b""))


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for name, size in SIZES.items():
        (OUT / name).write_bytes(png(size, render(size)))
        print(f"{name}: {size} px")
    return 0


if __name__ == "__main__":
    sys.exit(main())
