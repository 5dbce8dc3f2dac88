# Offscreen with a silent sound output: Home's music plays, and no frame at rest makes an object
source .ci/lib.sh
prefs "$CI_WORK/data" --guides-done --ints '{"us_first_launch": 0, "usr_cur_lvl": 40, "usr_max_passed_lvl": 39, "usr_star_amount": 100}'
# The sound library's null output takes the game's sound as a speaker would, so the sound path runs without a card.
ALSOFT_DRIVERS=null TALLYFERN_RUN_FIGURES=1 dotnet "$GAME" --offscreen --frames 600 --data-dir "$CI_WORK/data" \
  || fail "offscreen run with sound exited $?"
check_log "$CI_WORK/data"
if grep -q "No sound output" "$CI_WORK/data/tallyfern.log"; then cat "$CI_WORK/data/tallyfern.log"; fail "the null sound output did not open"; fi
expect_log "$CI_WORK/data" "Entered scene 'Home'" "Steady frames 301–600"
grep -Eq 'Steady frames 301–600: .* 0 B allocated in 0 frames' "$CI_WORK/data/tallyfern.log" \
  || { grep "Steady frames" "$CI_WORK/data/tallyfern.log"; fail "frames at rest with the music playing made objects"; }
