# Under Xvfb: the shop page sells free hints, a coin refill opens where a hint finds no coins, and a coin pack cancelled on the store's sheet says so
source .ci/lib.sh
# A level 41 player with no coins who bought a 1000-coin pack before, in the refill group that offers coins after one.
prefs "$CI_WORK/data" --guides-done --strings '{"last_purchased_sku": "coin_5"}' \
  --ints '{"usr_cur_lvl": 41, "usr_max_passed_lvl": 40, "usr_star_amount": 58, "usr_credit_amount": 0, "us_first_launch": 0,
           "is_all_guides_completed": 1, "is_main_page_splash_show": 1, "is_purchased": 1, "help_guide_shown": 1}' \
  --remote '{"purchased_guide_test_type": 2}'
play_in_window "$CI_WORK/data" .ci/visit_shop.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Purchase of 'vip_100_discount1' succeeded" "Hints are free through level 141." \
  "Purchase of 'coin_5' succeeded" "Purchase of 'coin_2' was cancelled" "Toast: Purchase cancelled"
