#!/usr/bin/env python3
# Used by .ci/run: python3 watch_ads.py LOG WINDOW_ID
"""In level 26 of a player past level 25: presses the free-coins button, watches the rewarded video on the simulated ad
screen to its end, closes it and collects the coins; then plays levels 26 and 27 so that the interstitial after the
second clear shows, and closes it. Every press is a real click, every word a real drag."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
from play_levels import LevelPlayer
game = GameWindow(sys.argv[1], sys.argv[2])
player = LevelPlayer(game)
# Points of the 540 x 960 window, on screens centred in it: the offer's Watch, the ad screen's Close, the success
# dialog's Collect.
WATCH, CLOSE, COLLECT = (270, 580), (270, 592), (270, 575)

def press_until(point, pattern, tries=15):
    """Presses again while nothing follows: a dialog takes touches once it has popped in."""
    for _ in range(tries):
        if re.search(pattern, game.log()): return
        game.click(*point); time.sleep(0.8)
    game.wait_for(pattern, 5)

game.wait_for(r"Level 26 is ready")
button = game.wait_for(r"The free-coins button rests at (\d+),(\d+)\.")
press_until(game.to_window(*map(int, button)), r"The free-coins offer is open\.")
time.sleep(0.6)
press_until(WATCH, r"Simulated ad: placement 4 shows")
game.wait_for(r"Simulated ad: placement 4 played to its end\.", 10)
press_until(CLOSE, r"Simulated ad: placement 4 closed\.")
game.wait_for(r"Rewarded video: freehintVideoClosed", 5)
time.sleep(0.8)
press_until(COLLECT, r"Free coins collected: \d+\.")
print("watched the free-coins video and collected its coins", flush=True)
time.sleep(2.0)

player.play(26)
player.go_on(26)
player.play(27)
game.wait_for(r"Simulated ad: placement 2 shows", 10)
time.sleep(1.0)
press_until(CLOSE, r"Simulated ad: placement 2 closed\.")
game.wait_for(r"Simulated ads: OnVideoClosed\(\)", 5)
print("the interstitial after level 27 showed and was closed", flush=True)
