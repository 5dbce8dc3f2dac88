# Under Xvfb: a level 35 player visits the team page against the test game server with real clicks: the notice, a team's info, the create and ask pages, and Home's team challenge button
source .ci/lib.sh
start_server "$CI_WORK/server"
trap stop_server EXIT
prefs "$CI_WORK/data" --guides-done \
  --ints '{"usr_cur_lvl": 35, "usr_max_passed_lvl": 34, "usr_star_amount": 1200, "usr_credit_amount": 800, "us_first_launch": 0, "is_all_guides_completed": 1}' \
  --settings "{\"server_base_url\": \"$SERVER_URL\"}"
play_in_window "$CI_WORK/data" .ci/visit_team.py
check_log "$CI_WORK/data"
for dialog in TeamInfoDialog FbConnectGuideDialog TeamNoticeJoinDialog; do expect_log "$CI_WORK/data" "Dialog '$dialog' is open"; done
