# Under Xvfb: SIGTERM within a quarter second of a swipe keeps the answer, and of the last word the level and its stars, at the next start
source .ci/lib.sh
prefs "$CI_WORK/data" --guides-done
display="$(free_display)"
status=0
xvfb-run -n "$display" -s "-screen 0 1280x1024x24" python3 .ci/close_mid_level.py "$GAME" "$CI_WORK/data" || status=$?
rmdir "/tmp/.tallyfern-ci-display-$display" 2>/dev/null || true
[ "$status" -eq 0 ] || { cat "$CI_WORK/data/tallyfern.log.1" "$CI_WORK/data/tallyfern.log" 2>/dev/null || true; fail "close_mid_level.py failed (exit $status)"; }
check_log "$CI_WORK/data"
