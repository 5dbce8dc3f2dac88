# Offscreen: a broken settings file is reported, and the game runs on the defaults
source .ci/lib.sh
mkdir -p "$CI_WORK/data"
printf '{ "window_width": "wide", ' >"$CI_WORK/data/settings.json"
dotnet "$GAME" --offscreen --frames 30 --data-dir "$CI_WORK/data" || fail "run with broken settings exited $?"
grep -q 'settings file .* is unreadable' "$CI_WORK/data/tallyfern.log" || fail "the broken settings file was not reported"
