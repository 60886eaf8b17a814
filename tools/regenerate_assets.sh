#!/bin/sh
# Regenerates every generated asset from the localisation tables: voice clips,
# sound effects and font subsets. Run it after any change to either table (or to
# a non-ASCII text in the app's source) and commit the results.
# Needs: espeak-ng sox libsox-fmt-all vorbis-tools python3-fonttools fonts-noto-cjk fonts-inter
set -eu
cd "$(dirname "$0")"
PYTHON=/usr/bin/python3
$PYTHON check_tables.py
$PYTHON make_voices.py
$PYTHON make_sfx.py
$PYTHON make_fonts.py
