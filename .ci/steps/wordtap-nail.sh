# Under Xvfb: Nail it is entered from Home's mode entry and played to its result with real clicks: a round won, hearts lost to wrong picks, the continue declined, the result's Home
source .ci/lib.sh
# A player with the tutorials done at a level where the mode entry offers the game (the shipped referrer keyword puts
# Find first: Whac-a-mole opens at 35, Nail it at 95, Tooth at 115).
prefs "$CI_WORK/data" --guides-done --ints '{"usr_cur_lvl": 100, "usr_max_passed_lvl": 99, "us_first_launch": 0, "is_all_guides_completed": 1}'
play_in_window "$CI_WORK/data" .ci/play_wordtap.py Nail
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'NailIt' Entered scene 'Home'"
