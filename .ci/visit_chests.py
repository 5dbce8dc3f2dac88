#!/usr/bin/env python3
# Used by .ci/run: python3 visit_chests.py LOG WINDOW_ID
"""On Home, for a player whose level and word chests are both ready: opens each chest with a real click and taps its
cards through, taps the level chest again for its lock dialog and closes it, then opens the chapter list from the
chapter badge, scrolls it with a drag and closes it, pressing where the log says the chests and buttons are."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
to_window, log, wait_for, click = game.to_window, game.log, game.wait_for, game.click
# The chapter badge at Home's top left (its slot: 170 x 210 canvas units, 40 in from the left, 214 down from the top).
BADGE = to_window(40 + 85, 1920 - 214 - 105)

def press_until(point, pattern, tries=20):
    """Presses again while nothing follows: Home takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*point); time.sleep(0.8)
    wait_for(pattern, 5)

def open_chest(point, kind):
    before = log().count(f"The {kind}'s reward is collected")
    press_until(point, rf"The {kind} opens with \d+ cards")
    # Taps speed a card up, deal the next, and close the chest after the last.
    for _ in range(40):
        if log().count(f"The {kind}'s reward is collected") > before: break
        click(270, 600); time.sleep(0.7)
    else:
        sys.exit(f"the {kind} never gave its reward")
    time.sleep(2.0)
    print(f"{kind}: opened, its cards tapped through, its reward collected", flush=True)

wait_for(r"Entered scene 'Home'")
level_x, level_y, word_x, word_y = map(int, wait_for(r"The chests are on Home: level chest at (\d+),(\d+), word chest at (\d+),(\d+)\."))
time.sleep(1.5)
open_chest(to_window(level_x, level_y), "Level_Chest")
open_chest(to_window(word_x, word_y), "Word_Chest")

press_until(to_window(level_x, level_y), r"The Level_Chest is locked \(.*\): OK at \d+,\d+\.")
ok = wait_for(r"The Level_Chest is locked \(.*\): OK at (\d+),(\d+)\.")
time.sleep(1.0)
click(*to_window(*map(int, ok))); time.sleep(1.0)
print("Level_Chest: its lock dialog told the next goal and closed", flush=True)

press_until(BADGE, r"The chapter list opens on chapter \d+ of \d+: close at \d+,\d+\.")
close = wait_for(r"The chapter list opens on chapter \d+ of \d+: close at (\d+),(\d+)\.")
time.sleep(1.0)
game.drag([(270, 350), (270, 500), (270, 750)]); time.sleep(1.5)
game.drag([(270, 750), (270, 500), (270, 300)]); time.sleep(1.5)
click(*to_window(*map(int, close))); time.sleep(1.0)
print("chapter list: opened from the badge, scrolled both ways, closed", flush=True)
