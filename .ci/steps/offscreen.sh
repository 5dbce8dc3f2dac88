# Offscreen: 300 frames drawn with no window make a real screenshot and settings.json, and log no error
source .ci/lib.sh
dotnet "$GAME" --offscreen --frames 300 --screenshot "$CI_WORK/offscreen.png" --data-dir "$CI_WORK/data" || fail "offscreen run exited $?"
[ -f "$CI_WORK/offscreen.png" ] || fail "no offscreen screenshot"
check_png "$CI_WORK/offscreen.png"
check_log "$CI_WORK/data"
[ -f "$CI_WORK/data/settings.json" ] || fail "settings.json was not created"
