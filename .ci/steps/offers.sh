# Under Xvfb: Home's floating offer sells the special offer, and level 20 opens the new player's free-hints offer, with real clicks
source .ci/lib.sh
# A level 20 player, inside the purchase guide's 48-hour window, who has not seen the free-hints offer yet.
prefs "$CI_WORK/data" --guides-done --strings '{"iap_guide_source": "guide"}' \
  --ints '{"usr_cur_lvl": 20, "usr_max_passed_lvl": 19, "usr_star_amount": 30, "usr_credit_amount": 50, "us_first_launch": 0,
           "is_all_guides_completed": 1, "is_main_page_splash_show": 1, "iap_guide_enable_show": 1, "iap_guide_end_time": "now+100000"}'
play_in_window "$CI_WORK/data" .ci/visit_offers.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Purchase of 'special_offer_new' succeeded" "The special offer is over." "Purchase of 'vip_100_discount1' was cancelled" "Toast: Purchase cancelled"
