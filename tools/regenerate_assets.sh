#!/bin/sh
# Regenerates every generated asset: voice clips, sound effects and font subsets
# from the localisation tables, and the app icons. Run it after any change to a
# table (or to a non-ASCII text in the app's source) and commit the results.
# Needs: espeak-ng sox libsox-fmt-all vorbis-tools python3-fonttools fonts-noto-cjk fonts-inter
set -eu
cd "$(dirname "$0")"
PYTHON=/usr/bin/python3
$PYTHON check_tables.py
$PYTHON make_voices.py
$PYTHON make_sfx.py
$PYTHON make_fonts.py
$PYTHON make_icons.py
