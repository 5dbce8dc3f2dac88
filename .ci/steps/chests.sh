# Under Xvfb: Home's ready chests open with real clicks and pay, the lock dialog tells the next goal, the chapter list scrolls
source .ci/lib.sh
# A player past the first level chest (level 30) with the first word chest's 15 words found.
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 31, "usr_max_passed_lvl": 30, "usr_star_amount": 100, "usr_word_amount": 20, "usr_credit_amount": 500,
           "us_first_launch": 0, "is_all_guides_completed": 1, "chvsashow": 1}'
play_in_window "$CI_WORK/data" .ci/visit_chests.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "The Level_Chest's reward is collected" "The Word_Chest's reward is collected" "The chapter list opens on chapter"
