#!/bin/sh
# Regenerates every generated asset: voice clips, sound effects and font subsets
# from the localisation tables, and the app icons. Run it after any change to a
# table (or to a non-ASCII text in the app's source) and commit the results.
# Needs: open-jtalk open-jtalk-mecab-naist-jdic hts-voice-nitech-jp-atr503-m001 festival
# festvox-us-slt-hts espeak-ng sox libsox-fmt-all vorbis-tools python3-fonttools fonts-noto-cjk
# fonts-inter (make_voices.py installs its engines when run as root).
set -eu
cd "$(dirname "$0")"
PYTHON=/usr/bin/python3
$PYTHON check_tables.py
$PYTHON make_voices.py
$PYTHON voice_sheet.py
$PYTHON make_sfx.py
$PYTHON make_fonts.py
$PYTHON make_icons.py
