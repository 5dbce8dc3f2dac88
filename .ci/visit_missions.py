#!/usr/bin/env python3
# Used by .ci/run: python3 visit_missions.py LOG WINDOW_ID
"""On Home, for a player back from levels that finished the running mission: watches the collect animation hand the
units to the mission entry, opens the progress dialog with a real click and claims, collects the reward, then opens
the countdown dialog from the entry and closes it, pressing where the log says the entry and the buttons are."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
to_window, log, wait_for, click = game.to_window, game.log, game.wait_for, game.click

def press_until(point, pattern, tries=20):
    """Presses again while nothing follows: Home takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*point); time.sleep(0.8)
    wait_for(pattern, 5)

wait_for(r"Entered scene 'Home'")
entry = to_window(*map(int, wait_for(r"The mission entry is on Home at (\d+),(\d+)")))
wait_for(r"The mission entry took \d+ units from the level: (\d+)/\1\.", 20)
time.sleep(3.0)
print("mission entry: the collect animation brought the level's units and finished the mission", flush=True)

press_until(entry, r"The mission progress shows \d+/\d+ with 'Claim'")
play = wait_for(r"The mission progress shows \d+/\d+ with 'Claim': play at (\d+),(\d+)")
time.sleep(1.0)
click(*to_window(*map(int, play)))
collect = wait_for(r"The mission reward \d+ shows: collect at (\d+),(\d+)\.", 10)
time.sleep(1.0)
click(*to_window(*map(int, collect)))
wait_for(r"The mission reward \d+ is granted", 10)
time.sleep(2.0)
print("mission reward: claimed from the progress dialog and collected", flush=True)

press_until(entry, r"The mission countdown shows \d\d:\d\d:\d\d: close at \d+,\d+\.")
close = wait_for(r"The mission countdown shows \d\d:\d\d:\d\d: close at (\d+),(\d+)\.")
time.sleep(1.0)
click(*to_window(*map(int, close))); time.sleep(1.0)
print("mission countdown: opened from the entry and closed", flush=True)
