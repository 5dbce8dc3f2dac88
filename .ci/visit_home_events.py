#!/usr/bin/env python3
# Used by .ci/run: python3 visit_home_events.py LOG WINDOW_ID
"""On Home, for a player on a later day than the first launch with a finished crown event: cracks the daily egg and
claims its prize, claims the crown's coins, then goes into the mini-game the mode entry offers, each with real clicks
where the log says the buttons are."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
to_window, log, wait_for, click = game.to_window, game.log, game.wait_for, game.click
POINT = r"(\d+),(\d+)"

def press_until(point, pattern, tries=20):
    """Presses again while nothing follows: Home takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*point); time.sleep(0.8)
    wait_for(pattern, 5)

def at(pattern):
    return to_window(*map(int, wait_for(pattern)))

wait_for(r"Entered scene 'Home'")
egg = at(r"The daily egg is shown at " + POINT)
crown = at(r"The crown is shown at " + POINT)
mode_x, mode_y = map(int, wait_for(r"The mode entry is shown at " + POINT))
time.sleep(1.5)

press_until(egg, r"Dialog 'DailyBounsDialog' is open")
click(*at(r"The daily eggs are dealt; the middle one is at " + POINT))
click(*at(r"The daily prize shows: Claim at " + POINT))
wait_for(r"The daily prize is credited: \w+")
time.sleep(2.0)
print("daily bonus: egg opened, one cracked, its prize claimed", flush=True)

press_until(crown, r"Dialog 'PerfectCountDialog' is open")
click(*at(r"The crown dialog shows \d+ stars \(finished\): Claim at " + POINT))
wait_for(r"The crown event is claimed with \d+ stars: \d+ coins")
time.sleep(1.5)
print("crown: the finished event's coins claimed", flush=True)

# The claim took the crown's entry off the top of the left column, which closed up by its 200 units and the 6 between.
press_until(to_window(mode_x, mode_y + 206), r"Entered scene 'WhacAMole'")
print("mode entry: the offered game entered", flush=True)
