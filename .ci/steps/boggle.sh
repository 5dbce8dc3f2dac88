# Under Xvfb: Boggle is entered from Home with real clicks, a duel starts and a word is dragged across the dice
source .ci/lib.sh
# A player at level 40 (where Home shows the duel) with the tutorials done and coins for the stake.
prefs "$CI_WORK/data" --guides-done --ints '{"usr_cur_lvl": 40, "usr_credit_amount": 500}'
play_in_window "$CI_WORK/data" .ci/play_boggle.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Entered scene 'Boggle'"
