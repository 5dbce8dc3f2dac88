#!/usr/bin/env bash
# Installs the open sources the content generators read: the npm word lists into .sources/ (ignored by git)
# and Debian's WordNet database, largest English word list (to prove a mini-game's misspelling is no word), common
# English lists of both spellings (to prove a Gamble word's letters spell no other word), Ogg Vorbis encoder (the
# music loops) and SVG rasteriser (the picture games' emoji). Only the content tool needs them; the game and CI
# read the committed assets/ (CI installs the Debian lists too: the content tests check the files against them).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

if [ ! -f /usr/share/wordnet/data.noun ] || [ ! -f /usr/share/dict/american-english-insane ] || [ ! -f /usr/share/dict/american-english ] || [ ! -f /usr/share/dict/british-english ] || ! command -v oggenc >/dev/null 2>&1 || ! command -v rsvg-convert >/dev/null 2>&1; then
  sudo_cmd=""
  [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq wordnet-base wamerican-insane wamerican wbritish vorbis-tools librsvg2-bin
fi

dest="$here/.sources"
mkdir -p "$dest"
cp "$here/sources.package.json" "$dest/package.json"
cd "$dest"
npm install --no-audit --no-fund --ignore-scripts
echo "Sources installed in $dest and /usr/share/wordnet; oggenc: $(command -v oggenc); rsvg-convert: $(command -v rsvg-convert)"
