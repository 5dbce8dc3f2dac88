# Under Xvfb: Pic2Word is entered from Home's mode entry and played to its result with real drags: a round won, hearts lost to wrong lines, the continue declined, the result's Home
source .ci/lib.sh
# The mode entry opens Pic2Word from level 55 for ten levels.
prefs "$CI_WORK/data" --ints '{"us_first_launch": 0, "usr_cur_lvl": 56, "usr_max_passed_lvl": 55}'
SCENE=Pic2Word play_in_window "$CI_WORK/data" .ci/play_pictures.py to-result
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'Pic2Word' Entered scene 'Home'"
