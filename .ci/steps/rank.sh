# Under Xvfb: against the test game server, the rank tab shows the week's ranking, a typed nickname joins it as a guest, the rules and the league ladder open from it, and the growth page opens its levels and a medal's bubble
source .ci/lib.sh
start_server "$CI_WORK/server"
trap stop_server EXIT
prefs "$CI_WORK/data" --guides-done --ints '{"usr_cur_lvl": 38, "usr_max_passed_lvl": 37, "us_first_launch": 0, "is_all_guides_completed": 1}' \
  --settings "{\"server_base_url\": \"$SERVER_URL\"}"
play_in_window "$CI_WORK/data" .ci/visit_rank.py
check_log "$CI_WORK/data"
