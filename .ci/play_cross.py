#!/usr/bin/env python3
# Used by .ci/run: python3 play_cross.py LOG WINDOW_ID
"""Enters the daily crossword from Home with real clicks, fills its grid with real drags, sees the day's coins
granted on the streak dialog and goes back Home with its button, reading every position from the log."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
to_window, log, wait_for, click = game.to_window, game.log, game.wait_for, game.click
def point(text): return tuple(map(int, text.split(",")))
def press_until(at, pattern, tries=20):
    """Presses again while nothing follows: a screen takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*to_window(*at)); time.sleep(1.2)
    wait_for(pattern, 5)

wait_for(r"Entered scene 'Home'")
entry = point(wait_for(r"The daily crossword entry is shown at (-?\d+,-?\d+)\."))
press_until(entry, r"Entered scene 'CrossChallenge'")
print("entered the daily crossword from Home", flush=True)

line = wait_for(r"Daily crossword (\d+) is ready: answers ([A-Z,]+); tiles((?: \S+@-?\d+,-?\d+)*)\.")
level, words, tiles = line[0], line[1].split(","), []
for t in line[2].split():
    letter, pos = t.split("@"); tiles.append((letter, to_window(*point(pos))))
time.sleep(0.5)
for word in words:
    used, route = set(), []
    for c in word:
        i = next(i for i, (l, _) in enumerate(tiles) if l == c and i not in used)
        used.add(i); route.append(tiles[i][1])
    game.drag(route)
    time.sleep(1.4)
    print(f"swiped {word}", flush=True)
wait_for(rf"Daily crossword {level} is complete\.", timeout=15)
home = point(wait_for(r"The daily streak shows day 1: Home at (-?\d+,-?\d+)\.", timeout=15))
wait_for(r"day 1 granted 25 coins", timeout=5)
print(f"crossword {level} complete, day 1 paid", flush=True)
time.sleep(0.5)
for _ in range(10):
    if log().count("Entered scene 'Home'") >= 2: break
    click(*to_window(*home)); time.sleep(1.5)
else:
    sys.exit("the streak's Home button did not lead Home")
print("the streak's Home button led Home", flush=True)
