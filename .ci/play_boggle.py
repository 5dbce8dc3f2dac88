#!/usr/bin/env python3
# Used by .ci/run: python3 play_boggle.py LOG WINDOW_ID
"""Goes from the first level to Home, into Boggle through Home's button, starts a duel and plays a word with a real drag,
clicking and dragging where the log says the buttons and dice are."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, to_window, log, wait_for, move, click = game.xdo, game.to_window, game.log, game.wait_for, game.move, game.click
def press_until(point, pattern, tries=20):
    """Presses again while nothing follows: a scene takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*point); time.sleep(0.8)
    wait_for(pattern, 5)

wait_for(r"Entered scene 'Main_1'")
time.sleep(1.0)
# With no window manager the keyboard follows the pointer: the back key goes to the window under it.
move(270, 300); time.sleep(0.2)
xdo("keydown", "Escape"); time.sleep(0.2); xdo("keyup", "Escape")
entry = wait_for(r"Boggle's entry is on Home at (\d+),(\d+)\.")
press_until(to_window(*map(int, entry)), r"Entered scene 'Boggle'")
play = wait_for(r"The Boggle page is open: play at (\d+),(\d+)\.")
press_until(to_window(*map(int, play)), r"Boggle: looking for an opponent")
line = wait_for(r"Boggle: your turn, step 1; words ([A-Z,]*); dice((?: \S+@\d+,\d+)*)\.", 40)
words, dice = line[0].split(","), {}
for t in line[1].split():
    key, pos = t.split("@"); x, y = map(int, pos.split(","))
    dice[(int(key[1]), int(key[2]))] = (key[0], to_window(x, y))
def faces(word):
    out, i = [], 0
    while i < len(word):
        out.append(word[i]); i += 2 if word[i] == "Q" and word[i + 1:i + 2] == "U" else 1
    return out
def path(word):
    fs = faces(word)
    def grow(p):
        if len(p) == len(fs): return p
        x, y = p[-1]
        for dx in (-1, 0, 1):
            for dy in (-1, 0, 1):
                n = (x + dx, y + dy)
                if n in dice and n not in p and dice[n][0] == fs[len(p)]:
                    r = grow(p + [n])
                    if r: return r
        return None
    for cell, (letter, _) in dice.items():
        if letter == fs[0] and (r := grow([cell])): return r
word = max(words, key=len)
time.sleep(0.3)
game.drag([dice[c][1] for c in path(word)])
wait_for(rf"Boggle: you played {word} for \d+\.", 10)
print(f"Boggle: entered from Home, matched, played {word}", flush=True)
