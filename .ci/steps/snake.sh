# Under Xvfb: a level 140 player enters Snake from Home's mini-game entry with a real click and steers it with real drags to its result, which the back key leaves for Home
source .ci/lib.sh
prefs "$CI_WORK/data" --ints '{"us_first_launch": 0, "usr_cur_lvl": 140, "usr_max_passed_lvl": 139}'
play_in_window "$CI_WORK/data" .ci/play_snake.py
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'NewSnake' Entered scene 'Home'"
