# Under Xvfb: a level 35 player enters the daily crossword from Home with real clicks, fills its grid with real drags, is paid day 1 and goes back Home
source .ci/lib.sh
prefs "$CI_WORK/data" --ints '{"us_first_launch": 0, "usr_cur_lvl": 35, "usr_max_passed_lvl": 34}'
play_in_window "$CI_WORK/data" .ci/play_cross.py
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'CrossChallenge' Entered scene 'Home'"
