#!/usr/bin/env python3
# Used by .ci steps: python3 play_games_list.py LOG WINDOW_ID
"""Opens the games list from Home's Games button with a real click, plays Whac-a-mole from it while the mode entry
offers another game (its level window long past), and wins a round where the log says the moles are."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
to_window, log, wait_for, click, press_until = game.to_window, game.log, game.wait_for, game.click, game.press_until
POINT = r"(-?\d+),(-?\d+)"

wait_for(r"Entered scene 'Home'")
offered = wait_for(r"The mode entry offers (\w+)\.")
if offered == "Mole": sys.exit("the mode entry offers Whac-a-mole itself; the step needs a level outside its window")
button = tuple(map(int, wait_for(r"The games list's button is shown at " + POINT + r"\.")))
time.sleep(1.0)
press_until(to_window(*button), r"The games list is open")
mole = wait_for(r"The games list is open: [^\n]*Mole at " + POINT + r"[;.]")
print(f"the games list is open while the mode entry offers {offered}", flush=True)
time.sleep(1.0)
press_until(to_window(*map(int, mole)), r"Entered scene 'WhacAMole'")
print("Whac-a-mole entered from the games list", flush=True)

line = wait_for(r"Whac-a-mole takes taps:((?: \S+@-?\d+,-?\d+)+)\.", 30)
for t in line.split():
    word, at = t.split("@")
    if word.startswith("~"):
        time.sleep(0.6)
        click(*to_window(*map(int, at.split(","))))
        break
wait_for(r"Mole round 1 is won: score 10, hearts 3\.", 10)
print(f"round 1 won: {word.lstrip('~')} whacked", flush=True)
