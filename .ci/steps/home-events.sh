# Under Xvfb: Home's daily egg is cracked and claimed, a finished crown event claimed, and the mode entry leads into its game, with real clicks
source .ci/lib.sh
# A player at level 40 who first played long ago, with a crown event of 150 stars that has ended.
prefs "$CI_WORK/data" --guides-done \
  --strings '{"us_first_launch_time": "2020-01-01 10:00:00", "consecutive_perfect_last_time": "2020-01-03 10:00:00"}' \
  --ints '{"usr_cur_lvl": 40, "usr_max_passed_lvl": 39, "usr_star_amount": 60, "usr_credit_amount": 300, "us_first_launch": 0,
           "is_all_guides_completed": 1, "is_time_empty": 1, "collect_stars_count": 150}'
play_in_window "$CI_WORK/data" .ci/visit_home_events.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "The daily prize is credited" "The crown event is claimed with 150 stars: 400 coins." "Entered scene 'WhacAMole'"
