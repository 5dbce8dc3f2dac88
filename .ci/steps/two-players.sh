# Under Xvfb: two players against the test server, two data folders and one server, with real clicks: A logs in from the connect dialog and makes a team asking 1000 stars, B joins the ranking as a guest, finds the team and joins it with its 1100 stars, asks for hints, A gives one, B claims it; both rank with their real stars, a week's reward is paid once and A's session can do nothing in B's name
# long
source .ci/lib.sh
start_server "$CI_WORK/server"
trap stop_server EXIT
settings="{\"server_base_url\": \"$SERVER_URL\"}"
prefs "$CI_WORK/a" --guides-done --settings "$settings" \
  --ints '{"usr_cur_lvl": 38, "usr_max_passed_lvl": 37, "usr_star_amount": 1200, "usr_credit_amount": 800, "us_first_launch": 0, "is_all_guides_completed": 1}'
prefs "$CI_WORK/b" --guides-done --settings "$settings" \
  --ints '{"usr_cur_lvl": 36, "usr_max_passed_lvl": 35, "usr_star_amount": 1100, "usr_credit_amount": 100, "us_first_launch": 0, "is_all_guides_completed": 1}'
# The players take turns at the one machine, each in a window of their own, on their own data folder; each turn's
# log is checked before the next run of that folder starts a new one.
turn() {
  local dir="$CI_WORK/$1" name="$2"; shift 2
  play_in_window "$dir" .ci/play_two_players.py "$name"
  check_log "$dir"
  expect_log "$dir" "$@"
}
turn a a-create "The server knows the player's level 37 and 1200 stars" "The player made the team 'Fern'"
turn b b-join "joined the ranking as the guest 'Bea'" "The player joined the team 'Fern'" "The player asked the team for hints"
turn a a-help "The player gave Bea a hint"
turn b b-claim "Claimed the hint"
python3 .ci/check_two_players.py "$SERVER_URL" "$CI_WORK/a" "$CI_WORK/b" ranks || fail "the ranking or the team is not as the players left it"
python3 .ci/check_two_players.py "$SERVER_URL" "$CI_WORK/a" "$CI_WORK/b" impersonation || fail "a session acted in another player's name"
# Last week's reward for B, put into the world while the server is stopped (it holds its file alone while it runs).
stop_server
python3 - "$CI_WORK/server/world.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("UPDATE players SET lw_league = 1, lw_stars = 90, lw_ranking = 3, lw_reward = 300, lw_receive = 0, lw_winner = '' WHERE name = 'Bea'")
db.commit()
PY
start_server "$CI_WORK/server"
python3 .ci/check_two_players.py "$SERVER_URL" "$CI_WORK/a" "$CI_WORK/b" reward || fail "a week's reward was not paid exactly once"
