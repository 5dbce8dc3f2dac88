# Under Xvfb: Home's five pages answer real clicks on the tab row and real drags, the chapter chest announces itself and a tap on it tells how to win it, and the play button leads into the level
source .ci/lib.sh
# A player in chapter 3 who has done every tutorial: the game opens on Home.
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 38, "usr_max_passed_lvl": 37, "usr_star_amount": 58, "usr_credit_amount": 1250, "us_first_launch": 0, "is_all_guides_completed": 1}'
play_in_window "$CI_WORK/data" .ci/visit_home.py
check_log "$CI_WORK/data"
for page in 0 1 2 3 4; do expect_log "$CI_WORK/data" "Home shows page $page"; done
expect_log "$CI_WORK/data" "The chapter chest tells how to win it."
