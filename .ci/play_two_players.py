#!/usr/bin/env python3
# Used by .ci/steps/two-players.sh: python3 play_two_players.py LOG WINDOW_ID TURN
"""One player's turn of two on one machine, against the one test game server, with real clicks where the log says the
buttons are. TURN is one of:
  a-create  A opens the team page, is asked to log in by Create, logs in with the connect dialog's button, and makes
            the team "Fern" asking 1000 stars (three steps on from 150);
  b-join    B joins the ranking as the guest "Bea" with a typed nickname, finds "Fern" by name, joins it and asks
            the team for hints;
  a-help    A gives Bea's ask a hint;
  b-claim   B claims that hint from the inbox."""
import os, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, TAB_Y, tab_centre
game = GameWindow(sys.argv[1], sys.argv[2])
turn = sys.argv[3]
xdo, log, wait_for, click = game.xdo, game.log, game.wait_for, game.click
place, press_until = game.team_place, game.press_until


def type_into(point, text):
    click(*point); time.sleep(0.3)
    xdo("type", "--delay", "60", text); time.sleep(0.4)


def team_tab():
    press_until((tab_centre(4, 2), TAB_Y), r"Home shows page 4")


wait_for(r"Entered scene 'Home'")
wait_for(r"Home shows page 2")
time.sleep(2.0)

if turn == "a-create":
    team_tab()
    press_until(place("the notice's button"), r"Team page: the first team's button at")
    press_until(place("the create tab"), r"Team page: the create button at")
    press_until(place("the create button"), r"Dialog 'FbConnectGuideDialog' is open")
    press_until(place("the connect dialog's log in button"), r"The server knows the player's level 37 and 1200 stars")
    wait_for(r"Dialog 'FbConnectGuideDialog' closes")
    print("A: signed in from the connect dialog; the server has level 37 and 1200 stars", flush=True)
    time.sleep(1.0)
    type_into(place("the team name field"), "Fern")
    type_into(place("the description field"), "Ferns welcome")
    arrow = place("the stars' right arrow")
    for _ in range(3):
        click(*arrow); time.sleep(0.6)
    press_until(place("the create button"), r"The player made the team 'Fern'")
    print("A: made the team Fern", flush=True)
    time.sleep(2.0)
elif turn == "b-join":
    # The rank tab, where a nickname in the own-rank bar joins the ranking as a guest.
    press_until((tab_centre(3, 2), TAB_Y), r"The weekly ranking arrived")
    time.sleep(1.0)
    type_into((175, 817), "Bea")
    press_until((304, 815), r"joined the ranking as the guest 'Bea'")
    wait_for(r"The server knows the player's level 35 and 1100 stars")
    print("B: joined the ranking as Bea; the server has level 35 and 1100 stars", flush=True)
    time.sleep(1.5)
    press_until((tab_centre(4, 3), TAB_Y), r"Home shows page 4")
    press_until(place("the notice's button"), r"Team page: the search button at")
    type_into(place("the search field"), "Fern")
    press_until(place("the search button"), r"Team page: the first found team's button at")
    press_until(place("the first found team's button"), r"Dialog 'TeamInfoDialog' is open")
    press_until(place("the info's join button"), r"The player joined the team 'Fern'")
    print("B: found Fern by name and joined it", flush=True)
    press_until(place("the member's ask help tab"), r"Team page: the member's ask button at")
    press_until(place("the member's ask button"), r"The player asked the team for hints")
    print("B: asked the team for hints", flush=True)
    time.sleep(2.0)
elif turn == "a-help":
    team_tab()
    press_until(place("Bea's ask's help button"), r"The player gave Bea a hint")
    print("A: gave Bea a hint", flush=True)
    time.sleep(2.0)
elif turn == "b-claim":
    team_tab()
    press_until(place("the inbox"), r"Dialog 'ReceivedHelpDialog' is open")
    press_until(place("the inbox's first claim button"), r"Claimed the hint .* gave")
    print("B: claimed the hint from the inbox", flush=True)
    time.sleep(1.0)
else:
    sys.exit(f"unknown turn {turn!r}")
