#!/usr/bin/env bash
# Installs the open sources the content generators read: the npm word lists into .sources/ (ignored by git)
# and Debian's WordNet database, largest English word list (to prove a mini-game's misspelling is no word), common
# English lists of both spellings (to prove a Gamble word's letters spell no other word), Ogg Vorbis encoder (the
# music loops) and SVG rasteriser (the picture games' emoji). Only the content tool needs them; the game and CI
# read the committed assets/ (CI installs the Debian lists too: the content tests check the files against them).
#   setup.sh [--words] [--sources DIR]
# --words installs only what the word content needs (no emoji set, encoder or rasteriser): what CI's check uses.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
words_only=false
dest="$here/.sources"
while (($#)); do
  case "$1" in
    --words) words_only=true ;;
    --sources) dest="$2"; shift ;;
    *) echo "usage: setup.sh [--words] [--sources DIR]" >&2; exit 2 ;;
  esac
  shift
done

debian=(wordnet-base wamerican-insane wamerican wbritish)
$words_only || debian+=(vorbis-tools librsvg2-bin)
missing=()
for p in "${debian[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
if ((${#missing[@]})); then
  sudo_cmd=""
  [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}"
fi

mkdir -p "$dest"
if $words_only; then
  # The pinned versions of sources.package.json, less the emoji set.
  node -e 'const p = require(process.argv[1]); delete p.dependencies.openmoji; console.log(JSON.stringify(p, null, 2));' \
    "$here/sources.package.json" > "$dest/package.json"
else
  cp "$here/sources.package.json" "$dest/package.json"
fi
cd "$dest"
npm install --no-audit --no-fund --ignore-scripts
echo "Sources installed in $dest and /usr/share/wordnet; oggenc: $(command -v oggenc || echo none); rsvg-convert: $(command -v rsvg-convert || echo none)"
