#!/usr/bin/env python3
# Used by .ci/run: python3 play_wordtap.py LOG WINDOW_ID GAME (Mole, Nail or Tooth)
"""Enters a word-tap game from Home's mode entry with real clicks and plays it to its result where the log says the
items are: the right pick, then wrong ones until the last heart goes; the continue offer is declined, the result
shows the round won and its Home button leads Home. In Tooth the mouse steers the carriage: its first visit's
tutorial waits for a move, then for the first click on the board."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
mode = sys.argv[3]
xdo, to_window, log, wait_for, move, click = game.xdo, game.to_window, game.log, game.wait_for, game.move, game.click
NAMES = {"Mole": ("WhacAMole", "Whac-a-mole"), "Nail": ("NailIt", "Nail it"), "Tooth": ("Tooth", "Tooth")}
scene, title = NAMES[mode]

def press_until(at, pattern, tries=20):
    """Presses again while nothing follows: a screen takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*to_window(*at)); time.sleep(1.2)
    wait_for(pattern, 5)

def items(round_no):
    """The round's items as (word, is the misspelling, window point), once the round takes taps."""
    end = time.time() + 30
    while True:
        lines = re.findall(rf"{re.escape(title)} takes taps:((?: \S+@-?\d+,-?\d+)+)\.", log())
        if len(lines) >= round_no: break
        if time.time() > end: sys.exit(f"round {round_no} of {mode} never took taps")
        time.sleep(0.1)
    found = []
    for t in lines[round_no - 1].split():
        word, at = t.split("@"); x, y = map(int, at.split(","))
        found.append((word.lstrip("~"), word.startswith("~"), to_window(x, y)))
    return found

def pick(found, right):
    # The misspelling is the pick in Whac-a-mole and Tooth, the real word in Nail it.
    want_fake = (mode != "Nail") == right
    return next(f for f in found if f[1] == want_fake)

def tap(target):
    word, _, (x, y) = target
    if mode == "Tooth":
        # The carriage follows the mouse: over the tooth first, then a click on the board drops the pincer.
        move(x, y); time.sleep(1.2)
    click(x, y)
    return word

wait_for(r"Entered scene 'Home'")
wait_for(rf"The mode entry offers {mode}\.")
entry = wait_for(r"The mode entry is shown at (-?\d+),(-?\d+)\.")
time.sleep(1.0)
press_until(tuple(map(int, entry)), rf"Entered scene '{scene}'")
print(f"entered {scene} from Home's mode entry", flush=True)

if mode == "Tooth":
    wait_for(r"The Tooth tutorial shows its step Tip\.")
    # A move within its first 2 s does nothing; after them, the mouse well off the middle moves the tutorial on.
    time.sleep(2.5)
    for x in (60, 480, 60, 480):
        move(x, 500); time.sleep(0.4)
        if "The Tooth tutorial shows its step Hand." in log(): break
    wait_for(r"The Tooth tutorial shows its step Hand\.", 5)
    print("the tutorial's move step passed with a mouse move", flush=True)

time.sleep(0.6)
word = tap(pick(items(1), right=True))
wait_for(rf"{mode} round 1 is won: score 10, hearts 3\.", 10)
print(f"round 1: {word} picked, won", flush=True)
if mode == "Tooth": wait_for(r"The Tooth tutorial is done\.", 5)

time.sleep(0.6)
word = tap(pick(items(2), right=False))
wait_for(rf"{mode} round 2 is lost: score 10, hearts 2\.", 10)
print(f"round 2: {word} picked, a heart lost", flush=True)

# Wrong picks until the last heart goes.
round_no, hearts = 3, 2
while hearts > 0:
    time.sleep(0.6)
    word = tap(pick(items(round_no), right=False))
    hearts -= 1
    wait_for(rf"{mode} round {round_no} is lost: score 10, hearts {hearts}\.", 10)
    print(f"round {round_no}: {word} picked, a heart lost", flush=True)
    round_no += 1

game.leave_result(mode, 10)
