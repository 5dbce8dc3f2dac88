# Under Xvfb: SIGTERM right after a level's last word, before its clear dialog: at the next start the word chest is full, the mission finished, the crown and the stars counted and the next chapter's unlock plays
source .ci/lib.sh
# Level 39, one star short of chapter 5, one word short of the word chest, the levels mission one unit short (its
# four units gathered by the last levels), a crown event running with 10 stars.
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 39, "usr_max_passed_lvl": 38, "usr_star_amount": 124, "stars": 124, "usr_word_amount": 14,
           "usr_credit_amount": 500, "us_first_launch": 0, "is_all_guides_completed": 1, "chvsashow": 1, "levelChestLevel": 39,
           "imes": 1, "icmic": 1, "nw_current_mission_id": 6, "nw_mission_trigger_count": 6, "mission_active": 1, "clm_progress": 4,
           "is_time_empty": 1, "collect_stars_count": 10}' \
  --strings "{\"consecutive_perfect_last_time\": \"$(date -d '+1 day' '+%Y-%m-%d %H:%M:%S')\"}"
display="$(free_display)"
status=0
xvfb-run -n "$display" -s "-screen 0 1280x1024x24" python3 .ci/close_after_reward.py "$GAME" "$CI_WORK/data" || status=$?
rmdir "/tmp/.tallyfern-ci-display-$display" 2>/dev/null || true
[ "$status" -eq 0 ] || { cat "$CI_WORK/data/tallyfern.log.1" "$CI_WORK/data/tallyfern.log" 2>/dev/null || true; fail "close_after_reward.py failed (exit $status)"; }
check_log "$CI_WORK/data"
