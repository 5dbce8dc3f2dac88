#!/usr/bin/env python3
# Used by .ci/steps/two-players.sh: python3 check_two_players.py SERVER_URL A_DIR B_DIR (ranks|impersonation|reward)
"""Checks, as any other program on the machine could, what the two players' turns left on the test game server:
  ranks          both players rank with the stars their games hold, and Fern has them both;
  impersonation  A's own session (from A's credential file) can do nothing in B's name;
  reward         B's week's reward (put in while the server was stopped) is paid once, a second claim refused."""
import json, os, sys, urllib.request

url, a_dir, b_dir, what = sys.argv[1], sys.argv[2], sys.argv[3], sys.argv[4]


def player(folder):
    """The player's server id (from the stored login record) and session (from the owner-only credential file)."""
    prefs = json.load(open(os.path.join(folder, "prefs.json")))
    record = json.loads(prefs["strings"]["UserAuth"])
    secrets = json.load(open(os.path.join(folder, "credentials.json")))
    return record["id"], secrets["UserAuth.session"]


def call(path, body=None, session=None):
    data = None if body is None else json.dumps(body).encode()
    request = urllib.request.Request(url + path, data=data, method="GET" if body is None else "POST")
    request.add_header("Content-Type", "application/json")
    if session: request.add_header("Session-Token", session)
    with urllib.request.urlopen(request, timeout=10) as reply:
        envelope = json.load(reply)
    return envelope.get("code", 0), envelope.get("data")


def expect(got, want, what):
    if got != want: sys.exit(f"{what}: expected {want!r}, got {got!r}")
    print(f"{what}: {got!r}", flush=True)


a_id, a_session = player(a_dir)
b_id, b_session = player(b_dir)
if what == "ranks":
    code, week = call(f"level/weekHot?userId={a_id}&type=2", session=a_session)
    expect(code, 0, "the weekly ranking")
    entries = {u["userId"]: u for league in week["lists"] for u in league["levelInfos"]}
    expect(entries[a_id]["totalStars"], 1200, "A's total stars in the ranking")
    expect(entries[b_id]["totalStars"], 1100, "B's total stars in the ranking")
    expect(entries[b_id]["name"], "Bea", "B's name in the ranking")
    code, found = call("team/search?keyword=Fern")
    fern = found["lists"][0]
    expect((fern["name"], fern["members"], fern["levelLimit"], fern["leaderId"]), ("Fern", 2, 1000, a_id), "Fern")
elif what == "impersonation":
    _, found = call("team/search?keyword=Fern")
    fern = found["lists"][0]["id"]
    expect(call(f"team/out?userId={a_id}", {"userId": b_id, "teamId": fern}, a_session)[0], 401, "A taking B out of Fern")
    expect(call("team/join", {"userId": b_id, "teamId": fern}, a_session)[0], 401, "A joining in B's name")
    expect(call("help/send", {"userId": int(b_id), "count": 3}, a_session)[0], 401, "A asking for hints in B's name")
    expect(call("level/rewardReceive", {"userId": b_id}, a_session)[0], 401, "A taking B's reward")
    expect(call(f"help/receiveLists?userId={b_id}", session=a_session)[0], 401, "A reading B's inbox")
    expect(call("team/join", {"userId": "2001", "teamId": fern})[0], 401, "anyone driving a made-up player")
    _, members = call(f"team/memberlists?teamId={fern}&userId=0&listType=1")
    expect(sorted(m["id"] for m in members["lists"]), sorted([a_id, b_id]), "Fern's members after all that")
elif what == "reward":
    expect(call("level/rewardReceive", {"userId": b_id}, b_session)[0], 0, "B's first claim of last week's reward")
    expect(call("level/rewardReceive", {"userId": b_id}, b_session)[0], 136, "B's second claim of the same week")
else:
    sys.exit(f"unknown check {what!r}")
