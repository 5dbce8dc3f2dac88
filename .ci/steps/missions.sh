# Under Xvfb: back on Home a finished mission's units fly into its entry, the mission is claimed and paid with real clicks, and the wait shows
source .ci/lib.sh
# A player whose last levels gave the levels mission its 5 units (mission 6, the seventh opened: 200 coins below 200).
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 25, "usr_max_passed_lvl": 24, "usr_star_amount": 40, "usr_credit_amount": 100, "us_first_launch": 0,
           "is_all_guides_completed": 1, "imes": 1, "icmic": 1, "nw_current_mission_id": 6, "nw_mission_trigger_count": 7,
           "mission_active": 1, "clm_progress": 5}'
play_in_window "$CI_WORK/data" .ci/visit_missions.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "The mission reward 7 is granted"
