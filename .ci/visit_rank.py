#!/usr/bin/env python3
# Used by .ci/run: python3 visit_rank.py LOG WINDOW_ID
"""Against the test game server: opens Home's rank tab with a real click, joins the ranking as a guest by typing a
nickname into the own-rank bar and pressing OK, then opens the league rules and the league ladder and picks a league
there, all with real clicks in the 540 x 960 window."""
import os, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, W, H
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, log, wait_for, click = game.xdo, game.log, game.wait_for, game.click
TAB_Y = H - 57
def until(text, before, timeout=20):
    end = time.time() + timeout
    while time.time() < end:
        if log().count(text) > before: return
        time.sleep(0.1)
    sys.exit(f"timed out waiting for {text!r}")
def press(x, y, text, attempts=5):
    before = log().count(text)
    for _ in range(attempts):
        click(x, y)
        end = time.time() + 2.0
        while time.time() < end:
            if log().count(text) > before: return
            time.sleep(0.1)
    sys.exit(f"a click at {x},{y} did not lead to {text!r}")
wait_for(r"Entered scene 'Home'")
wait_for(r"Home shows page 2")
time.sleep(2.0)
# The rank tab: the fourth of five buttons beside the wide selected home button.
press(int(W / 6 * 2 + W / 3 + W / 12), TAB_Y, "The weekly ranking arrived")
print("rank tab: the week's ranking shows", flush=True)
time.sleep(1.0)
# The nickname field and its OK button in the own-rank bar above the tab row.
click(175, 817); time.sleep(0.3)
xdo("type", "--delay", "60", "Rowan")
time.sleep(0.5)
arrived = log().count("The weekly ranking arrived")
press(304, 815, "joined the ranking as the guest")
until("The weekly ranking arrived", arrived)
print("nickname: the guest joined and the ranking came again", flush=True)
time.sleep(3.5)
# The rules (the round button at the top right), closed with a tap on the panel.
press(478, 52, "Dialog 'LeagueHelpDialog' is open.")
time.sleep(0.8)
press(W // 2, H // 2, "Dialog 'LeagueHelpDialog' closes.")
print("rules: opened and closed", flush=True)
time.sleep(0.8)
# The ladder (top left), and a league picked on it.
press(62, 52, "Dialog 'ChooseLeagueDialog' is open.")
time.sleep(0.8)
press(W // 2, H // 2 - 40, "Dialog 'ChooseLeagueDialog' closes.")
print("ladder: a league was picked", flush=True)
time.sleep(1.0)
# The growth page: its levels dialog, and a league medal's bubble.
press(int(W / 6 + W / 12), TAB_Y, "Home shows page 1")
time.sleep(1.0)
press(488, 168, "Dialog 'AchievementLevelDialog' is open.")
time.sleep(0.8)
before = log().count("Dialog 'AchievementLevelDialog' closes.")
# With no window manager the keyboard follows the pointer: the back key goes to the window under it, and a busy
# machine may swallow one press, so it is pressed again while the dialog stays.
for _ in range(5):
    game.move(W // 2, H // 2); time.sleep(0.2)
    xdo("keydown", "Escape"); time.sleep(0.2); xdo("keyup", "Escape")
    end = time.time() + 3.0
    while time.time() < end and log().count("Dialog 'AchievementLevelDialog' closes.") <= before: time.sleep(0.1)
    if log().count("Dialog 'AchievementLevelDialog' closes.") > before: break
until("Dialog 'AchievementLevelDialog' closes.", before)
time.sleep(0.8)
press(82, 630, "Dialog 'BubbleDialog' is open.")
print("growth: the levels dialog and a medal's bubble opened", flush=True)
time.sleep(1.0)
