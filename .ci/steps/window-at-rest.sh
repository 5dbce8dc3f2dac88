# Under Xvfb: Whac-a-mole left alone in a window, its moles rocking, is copied into the window only where it changed, and the window shows what drawing the frame afresh gives
source .ci/lib.sh
prefs "$CI_WORK/data" --guides-done --ints '{"us_first_launch": 0, "usr_cur_lvl": 40, "usr_max_passed_lvl": 39, "usr_star_amount": 100}'
display="$(free_display)"
# 600 frames: the moles are up about 2 s in, and from 5 s with nobody touching anything they are drawn at the rest rate.
TALLYFERN_RUN_FIGURES_SCENE=Mole xvfb-run -n "$display" -s "-screen 0 1280x1024x24" dotnet "$GAME" --frames 600 \
  --screenshot "$CI_WORK/mole.png" --data-dir "$CI_WORK/data" || fail "windowed run exited $?"
rmdir "/tmp/.tallyfern-ci-display-$display" 2>/dev/null || true
check_png "$CI_WORK/mole.png"
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Entered scene 'WhacAMole'" "The window shows the last frame as drawn afresh"
grep -Eq 'drawn afresh \([1-9][0-9]* copies into it in part' "$CI_WORK/data/tallyfern.log" \
  || { cat "$CI_WORK/data/tallyfern.log"; fail "the moles were not copied into the window in part"; }
