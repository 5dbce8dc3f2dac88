# Under Xvfb: the back key leaves the first level for Home, and a click on Play goes back in
source .ci/lib.sh
# A player who has done the first level's tutorial: while it runs, the back key stays in the level.
prefs "$CI_WORK/data" --strings '{"guide_first_level": "{\"GroupKey\":\"first_level\",\"StepId\":4}"}'
play_in_window "$CI_WORK/data" .ci/press_back.py
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Main_1' Entered scene 'Home' Entered scene 'Main_1'"
