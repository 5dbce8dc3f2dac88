# Under Xvfb: a player with no coins buys coins from a hint with real clicks (six quick taps on Buy buy one pack) and pays the hint with them
source .ci/lib.sh
# A level 41 player who never paid, with no coins and no hints; the team's help guide was seen, so the hint opens the shop.
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 41, "usr_max_passed_lvl": 40, "usr_star_amount": 58, "usr_credit_amount": 0, "usr_hint_amount": 0,
           "us_first_launch": 0, "is_all_guides_completed": 1, "is_main_page_splash_show": 1, "help_guide_shown": 1}'
play_in_window "$CI_WORK/data" .ci/buy_coins.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Purchase of 'coin_5' succeeded" "Simulated store: the sale of 'coin_5' is settled."
grep -q "buy_hint" "$CI_WORK/data/analytics.log" || { cat "$CI_WORK/data/analytics.log"; fail "the hint was not bought with the new coins"; }
