# Under Xvfb: a level 45 player enters the Jackpot from Home with real clicks and plays chapter 1 to its result: words solved with real drags, one passed, the leave question answered, the chapter cleared and its reward claimed
source .ci/lib.sh
prefs "$CI_WORK/data" --ints '{"us_first_launch": 0, "usr_cur_lvl": 45, "usr_max_passed_lvl": 44}'
play_in_window "$CI_WORK/data" .ci/play_gamble.py
check_log "$CI_WORK/data"
expect_scenes "$CI_WORK/data" "Entered scene 'Home' Entered scene 'GambleWord' Entered scene 'Home'"
expect_log "$CI_WORK/data" "Gamble chapter 1 is won." "The Jackpot's reward of 25 coins is claimed."
