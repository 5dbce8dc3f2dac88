# Under Xvfb: 120 frames in a real window make a real screenshot and log no error
source .ci/lib.sh
display="$(free_display)"
xvfb-run -n "$display" -s "-screen 0 1280x1024x24" dotnet "$GAME" --frames 120 --screenshot "$CI_WORK/window.png" --data-dir "$CI_WORK/data" \
  || fail "windowed run exited $?"
rmdir "/tmp/.tallyfern-ci-display-$display" 2>/dev/null || true
check_png "$CI_WORK/window.png"
check_log "$CI_WORK/data"
grep -q 'Drawing in a window' "$CI_WORK/data/tallyfern.log" || { cat "$CI_WORK/data/tallyfern.log"; fail "the windowed run did not open a window"; }
