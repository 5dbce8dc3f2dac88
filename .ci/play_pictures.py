#!/usr/bin/env python3
# Used by .ci steps: SCENE=FindMode python3 play_pictures.py LOG WINDOW_ID [to-result]
"""Enters the picture game the Home mode entry offers with a real click, then wins its first round as a player does
(taps the right answers, draws the lines, drags the pieces) where the log says they are, and waits for round 2.
With "to-result" (Pic2Word) it plays on to the result: wrong lines until the last heart goes, the continue offer
declined, the result's score read and its Home button pressed."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
scene = os.environ["SCENE"]
to_window, log, wait_for, click = game.to_window, game.log, game.wait_for, game.click
POINT = r"(-?\d+,-?\d+)"
def point(text): return to_window(*map(int, text.split(",")))

def press_until(at, pattern, tries=20):
    """Presses again while nothing follows: Home takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*at); time.sleep(1.0)
    wait_for(pattern, 5)

wait_for(r"Entered scene 'Home'")
entry = point(wait_for(r"The mode entry (?:with \w+ )?is shown at " + POINT))
time.sleep(1.5)
press_until(entry, rf"Entered scene '{scene}'")
print(f"entered {scene} from Home's mode entry", flush=True)

if scene == "FindMode":
    line = wait_for(r"Find word asks (yes or no: the right answer is at \S+|for two words: the right ones are at \S+ and \S+)\.", 20)
    time.sleep(1.0)
    for p in re.findall(r"-?\d+,-?\d+", line):
        click(*point(p)); time.sleep(0.4)
    wait_for(r"Find round 1 is won", 15)
    wait_for(r"Find word asks(?:.|\n)*Find word asks", 15)
elif scene == "Pic2Word":
    line = wait_for(r"Pic2Word round is ready: ([^\n]*)\.", 20)
    time.sleep(0.8)
    for word, a, b in re.findall(r"([A-Z]+) (-?\d+,-?\d+)>(-?\d+,-?\d+)", line):
        game.drag([point(a), point(b)]); time.sleep(0.4)
    wait_for(r"Line round 1 is won", 15)
    wait_for(r"Pic2Word round is ready(?:.|\n)*Pic2Word round is ready", 15)
else:
    target, pieces = wait_for(r"Lenovo round \w+ is ready: the target at " + POINT + r"; pieces that fit at ([^\n]*)\.", 20)
    time.sleep(0.8)
    for p in re.findall(r"-?\d+,-?\d+", pieces):
        game.drag([point(p), point(target)]); time.sleep(0.5)
    wait_for(r"Imagine round 1 is won", 15)
    wait_for(r"Lenovo round \w+ is ready(?:.|\n)*Lenovo round \w+ is ready", 15)
print(f"{scene}: the first round won, the second is on the board", flush=True)

if len(sys.argv) > 3 and sys.argv[3] == "to-result" and scene == "Pic2Word":
    # Each later round: the first picture joined to the second picture's word, a wrong pair that loses the round.
    for round_no, hearts in ((2, 2), (3, 1), (4, 0)):
        lines = []
        end = time.time() + 20
        while len(lines) < round_no:
            lines = re.findall(r"Pic2Word round is ready: ([^\n]*)\.", log())
            if time.time() > end: sys.exit(f"round {round_no} never came")
            time.sleep(0.1)
        pairs = re.findall(r"([A-Z]+) (-?\d+,-?\d+)>(-?\d+,-?\d+)", lines[round_no - 1])
        time.sleep(0.8)
        game.drag([point(pairs[0][1]), point(pairs[1][2])])
        wait_for(rf"Line round {round_no} is lost: score 10, hearts {hearts}\.", 10)
        print(f"round {round_no}: {pairs[0][0]} joined to {pairs[1][0]}, a heart lost", flush=True)
    game.leave_result("Line", 10)
