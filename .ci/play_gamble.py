#!/usr/bin/env python3
# Used by .ci/run: python3 play_gamble.py LOG WINDOW_ID
"""Enters the Jackpot from Home with real clicks and plays chapter 1 to its result with real drags: two words solved,
one passed, the back key's leave question answered "Play on", three more solved to clear the chapter, and its
reward claimed, which leads Home; every position is read from the log."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, to_window, log, wait_for, move, click = game.xdo, game.to_window, game.log, game.wait_for, game.move, game.click
def point(text): return tuple(map(int, text.split(",")))
def press_until(at, pattern, tries=20):
    """Presses again while nothing follows: a screen takes touches only once its curtain has opened."""
    for _ in range(tries):
        if re.search(pattern, log()): return
        click(*to_window(*at)); time.sleep(1.2)
    wait_for(pattern, 5)

wait_for(r"Entered scene 'Home'")
entry = point(wait_for(r"The Jackpot entry is shown at (-?\d+,-?\d+)\."))
press_until(entry, r"The Jackpot start dialog is open")
play = point(wait_for(r"The Jackpot start dialog is open: play at (-?\d+,-?\d+)\."))
time.sleep(0.8)
press_until(play, r"Entered scene 'GambleWord'")
print("entered the Jackpot from Home", flush=True)

def play_word(n, last=False):
    line = wait_for(rf"Gamble chapter 1 word {n} is ready: answers ([A-Z]+); tiles((?: \S+@-?\d+,-?\d+)*)\.")
    word, tiles = line[0], []
    for t in line[1].split():
        letter, pos = t.split("@"); tiles.append((letter, to_window(*point(pos))))
    time.sleep(0.8)
    used, route = set(), []
    for c in word:
        i = next(i for i, (l, _) in enumerate(tiles) if l == c and i not in used)
        used.add(i); route.append(tiles[i][1])
    game.drag(route)
    wait_for(r"Gamble chapter 1 is won\." if last else rf"Gamble chapter 1 word {n + 1} is ready", timeout=15)
    print(f"word {n}: {word} solved", flush=True)

play_word(1)
play_word(2)
time.sleep(0.8)
# The pass button, at the bottom left of the canvas.
click(*to_window(110, 150))
wait_for(r"Gamble chapter 1 word 4 is ready", timeout=15)
print("word 3 passed", flush=True)
time.sleep(0.8)
# With no window manager the keyboard follows the pointer: the back key goes to the window under it.
move(*to_window(540, 960)); time.sleep(0.2)
xdo("keydown", "Escape"); time.sleep(0.2); xdo("keyup", "Escape")
ask = wait_for(r"The Jackpot asks: Leave the Jackpot\?[^\n]* Yes at (-?\d+,-?\d+), no at (-?\d+,-?\d+)\.", timeout=10)
time.sleep(0.8)
click(*to_window(*point(ask[1])))
print("the back key asked first; Play on went back to the chapter", flush=True)
time.sleep(0.8)
play_word(4)
play_word(5)
play_word(6, last=True)
claim = point(wait_for(r"The Jackpot's chapter 1 is cleared: claim at (-?\d+,-?\d+)\.", timeout=10))
time.sleep(1.2)
press_until(claim, r"The Jackpot asks: Do you want to quit")
yes = point(wait_for(r"The Jackpot asks: Do you want to quit[^\n]* Yes at (-?\d+,-?\d+),", timeout=10))
homes = log().count("Entered scene 'Home'")
time.sleep(0.8)
click(*to_window(*yes))
end = time.time() + 20
while log().count("Entered scene 'Home'") <= homes:
    if time.time() > end: sys.exit("the claim did not lead Home")
    time.sleep(0.1)
print("chapter 1 cleared, its reward claimed, and Home entered", flush=True)
