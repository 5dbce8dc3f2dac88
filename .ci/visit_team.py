#!/usr/bin/env python3
# Used by .ci/run: python3 visit_team.py LOG WINDOW_ID
"""Visits the team page against the test game server with real clicks where the log says the buttons are: the
join notice, a recommended team's info with its members, its join (the login guide, nobody being logged in), the
create page, the ask page, and from Home the team challenge button with its notice leading back to the team page."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, TAB_Y, tab_centre
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, log, wait_for, click = game.xdo, game.log, game.wait_for, game.click
place, press_until = game.team_place, game.press_until
def back_until(pattern, tries=5):
    """Presses the back key (Escape) until the log shows the pattern once more."""
    before = len(re.findall(pattern, log()))
    for _ in range(tries):
        xdo("key", "--window", game.window, "Escape"); time.sleep(0.8)
        if len(re.findall(pattern, log())) > before: return
    sys.exit(f"the back key never led to {pattern!r}")
wait_for(r"Entered scene 'Home'")
wait_for(r"Home shows page 2")
time.sleep(2.0)
press_until((tab_centre(4, 2), TAB_Y), r"Home shows page 4")
print("team tab: its page shows", flush=True)
press_until(place("the notice's button"), r"Team page: the first team's button at")
print("notice: the recommended teams show", flush=True)
press_until(place("the first team's button"), r"Dialog 'TeamInfoDialog' is open")
press_until(place("the info's join button"), r"Dialog 'FbConnectGuideDialog' is open")
print("a team's info: its join asks for a login", flush=True)
back_until(r"Dialog 'FbConnectGuideDialog' closes")
back_until(r"Dialog 'TeamInfoDialog' closes")
press_until(place("the create tab"), r"Team page: the create button at")
press_until(place("the create button"), r"Dialog 'FbConnectGuideDialog' is open")
print("create: it asks for a login", flush=True)
back_until(r"Dialog 'FbConnectGuideDialog' closes")
press_until(place("the ask help tab"), r"Team page: the ask button at")
click(*place("the ask button")); time.sleep(0.8)
print("ask help: its page shows", flush=True)
press_until((tab_centre(2, 4), TAB_Y), r"Home shows page 2")
time.sleep(1.0)
press_until(place("the challenge entry on Home"), r"Dialog 'TeamNoticeJoinDialog' is open")
press_until(place("the join notice's button"), r"Home shows page 4")
print("team challenge entry: its notice leads to the team page", flush=True)
