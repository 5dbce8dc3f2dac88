# Under Xvfb: a level 60 player opens the games list from Home's Games button and plays Whac-a-mole from it, outside its level window, a round won with real clicks
source .ci/lib.sh
# At level 60 the mode entry offers Pic2Word (55 to 64); Whac-a-mole's window (35 to 44) is long past.
prefs "$CI_WORK/data" --guides-done --ints '{"usr_cur_lvl": 60, "usr_max_passed_lvl": 59, "us_first_launch": 0, "is_all_guides_completed": 1}'
play_in_window "$CI_WORK/data" .ci/play_games_list.py
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'WhacAMole'"
