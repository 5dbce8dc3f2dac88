#!/usr/bin/env python3
# Used by .ci/run: python3 play_levels.py LOG WINDOW_ID LEVELS
"""Plays the first levels of a fresh game in its window with real mouse drags, reading each level's tiles from the log."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
log_path, window, levels = sys.argv[1], sys.argv[2], int(sys.argv[3])
game = GameWindow(log_path, window)
xdo, to_window, log, wait_for, move, click = game.xdo, game.to_window, game.log, game.wait_for, game.move, game.click
TIP = r"A tutorial tip is open over '[^']*' at (-?\d+),(-?\d+)\."
tips_pressed = 0
def press_open_tips():
    """Presses what each newly opened tutorial tip points at, as a new player does."""
    global tips_pressed
    tips = re.findall(TIP, log())
    while tips_pressed < len(tips):
        x, y = map(int, tips[tips_pressed]); tips_pressed += 1
        time.sleep(0.3); click(*to_window(x, y)); time.sleep(1.0)
        print(f"pressed a tutorial tip at {x},{y}", flush=True)
for level in range(1, levels + 1):
    line = wait_for(rf"Level {level} is ready: answers ([A-Z,]*); tiles((?: \S+@\d+,\d+)*)\.")
    answers, tiles = line[0].split(","), []
    if level == 1:
        # The first level's tutorial takes only the word it asks for until that word is found.
        asked = wait_for(r"The first level's tutorial asks for the word ([A-Z]+)\.", timeout=10)
        answers.remove(asked); answers.insert(0, asked)
    time.sleep(1.0)
    press_open_tips()
    for t in line[1].split():
        letter, pos = t.split("@"); x, y = map(int, pos.split(",")); tiles.append((letter, to_window(x, y)))
    for word in answers:
        used, route = set(), []
        for c in word:
            i = next(i for i, (l, _) in enumerate(tiles) if l == c and i not in used)
            used.add(i); route.append(tiles[i][1])
        move(*route[0]); time.sleep(0.15); xdo("mousedown", "1"); time.sleep(0.05)
        for (x1, y1), (x2, y2) in zip(route, route[1:]):
            for s in range(1, 11):
                move(x1 + (x2 - x1) * s // 10, y1 + (y2 - y1) * s // 10); time.sleep(0.02)
        time.sleep(0.08); xdo("mouseup", "1"); time.sleep(1.3)
        press_open_tips()
    wait_for(rf"Level {level} cleared with \d+ stars\.")
    print(f"level {level}: {','.join(answers)} cleared", flush=True)
    if level == levels: break
    homes = log().count("Entered scene 'Home'")
    time.sleep(3.5)
    # The level clear dialog's continue button, pressed again while nothing follows (a busy machine may still be
    # popping the dialog in); a completed chapter goes Home, whose play button leads on into the next level.
    ready = rf"Level {level + 1} is ready"
    end, pressed = time.time() + 30, 0.0
    while time.time() < end and not re.search(ready, log()):
        if time.time() - pressed > 2.5:
            if log().count("Entered scene 'Home'") > homes:
                click(*to_window(540, 1920 - 2 * 780))
            else:
                click(*to_window(540, 960 - 380))
            pressed = time.time()
        time.sleep(0.1)
