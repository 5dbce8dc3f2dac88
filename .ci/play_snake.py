#!/usr/bin/env python3
# Used by .ci/run: python3 play_snake.py LOG WINDOW_ID
"""Enters Snake from Home's entry with a real click, steers the snake with real drags until the run ends, reads its
result and leaves it for Home with the back key, reading every position from the log."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, to_window, log, wait_for, move, click = game.xdo, game.to_window, game.log, game.wait_for, game.move, game.click
def point(text): return tuple(map(int, text.split(",")))

wait_for(r"Entered scene 'Home'")
wait_for(r"The mode entry offers Snake\.")
entry = point(wait_for(r"The mode entry is shown at (-?\d+,-?\d+)\."))
for _ in range(20):
    if re.search(r"Entered scene 'NewSnake'", log()): break
    click(*to_window(*entry)); time.sleep(1.2)
wait_for(r"Snake level 1 starts: \d+ lines, the snake \d+ long\.")
print("entered Snake from Home", flush=True)

# Sideways drags on the track: left, right, back to the middle.
for dx in (-300, 500, -200):
    time.sleep(0.6)
    game.drag([to_window(540, 600), to_window(540 + dx, 600)])
print("steered the snake", flush=True)
outcome = wait_for(r"Snake level 1 (won|lost) with (\d+) words: (\d+) points\.", timeout=40)
print(f"the run was {outcome[0]} with {outcome[1]} words", flush=True)
result = wait_for(r"The result of Snake is open: score (\d+), ([a-z ]+);", 10)
if result[0] != outcome[2]: sys.exit(f"the result says score {result[0]}, the run {outcome[2]}")
print(f"the result shows score {result[0]}, {result[1]}", flush=True)
time.sleep(1.5)
homes = log().count("Entered scene 'Home'")
# With no window manager the keyboard follows the pointer: the back key goes to the window under it.
move(*to_window(540, 960)); time.sleep(0.2)
xdo("keydown", "Escape"); time.sleep(0.2); xdo("keyup", "Escape")
end = time.time() + 20
while log().count("Entered scene 'Home'") <= homes:
    if time.time() > end: sys.exit("the back key on the result did not lead Home")
    time.sleep(0.1)
print("the result's back key led Home", flush=True)
