# Under Xvfb: a rewarded video is watched from the free-coins button and an interstitial follows a level clear, with real clicks
source .ci/lib.sh
# A player past level 25 with the tutorials done: level 26 offers the free-coins video, level 27 is on the
# interstitial schedule (and the first clear of a run never shows one).
prefs "$CI_WORK/data" --guides-done --ints '{"usr_cur_lvl": 26, "usr_max_passed_lvl": 25, "is_all_guides_completed": 1, "is_main_page_splash_show": 1}'
play_in_window "$CI_WORK/data" .ci/watch_ads.py
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Simulated ads: OnAdRewarded(4)" "Free coins collected: 25." "Simulated ad: placement 2 closed." "Simulated ads: OnAdClosed(2)"
