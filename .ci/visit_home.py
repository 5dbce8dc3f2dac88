#!/usr/bin/env python3
# Used by .ci/run: python3 visit_home.py LOG WINDOW_ID
"""Visits Home's five pages in its 540 x 960 window with real clicks on the tab row and real drags on the strip,
following the page on show by the log, taps the chapter chest once it has announced itself, then goes into the
level with the play button."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, W, H
game = GameWindow(sys.argv[1], sys.argv[2])
xdo, log, wait_for, click = game.xdo, game.log, game.wait_for, game.click
window = game.window
TAB_Y = H - 57  # the middle of the tab row, 230 canvas units high at the bottom
def shown():
    pages = re.findall(r"Home shows page (\d)", log())
    return int(pages[-1]) if pages else None
def tab_centre(page, selected):
    # The selected button is twice as wide as the other four; the five span the window.
    x, centres = 0, []
    for i in range(5):
        w = W / 3 if i == selected else W / 6
        centres.append(x + w / 2); x += w
    return int(centres[page])
def drag(x1, x2, y, steps, pause):
    xdo("mousemove", "--window", window, str(x1), str(y)); time.sleep(0.1); xdo("mousedown", "1")
    for s in range(1, steps + 1):
        xdo("mousemove", "--window", window, str(x1 + (x2 - x1) * s // steps), str(y)); time.sleep(pause)
    xdo("mouseup", "1")
wait_for(r"Entered scene 'Home'")
wait_for(r"Home shows page 2")
chest_x, chest_y = map(int, wait_for(r"The chapter chest is on Home at (\d+),(\d+)\."))
time.sleep(2.0)
for page in [0, 1, 3, 4, 2]:
    before = log().count("Home shows page")
    for attempt in range(5):
        click(tab_centre(page, shown()), TAB_Y)
        time.sleep(0.8)
        if shown() == page and log().count("Home shows page") > before: break
    if shown() != page: sys.exit(f"a click on tab {page} did not show its page (page {shown()} shows)")
    print(f"tab {page}: its page shows", flush=True)
# A quick flick toward the next page, then a slow drag back.
drag(400, 120, 500, 8, 0.01); time.sleep(1.0)
if shown() != 3: sys.exit(f"a flick from the home page did not turn to the rank list (page {shown()} shows)")
drag(80, 460, 500, 40, 0.03); time.sleep(1.0)
if shown() != 2: sys.exit(f"a slow drag back did not settle on the home page (page {shown()} shows)")
print("flick and drag: pages turn", flush=True)
# The chapter chest at the star bar's end announces itself once Home has been calm a moment; a tap says how to win it.
wait_for(r"The chapter chest announced itself\.")
told = log().count("The chapter chest tells how to win it.")
for _ in range(5):
    click(*game.to_window(chest_x, chest_y)); time.sleep(1.0)
    if log().count("The chapter chest tells how to win it.") > told: break
else:
    sys.exit("a tap on the chapter chest did not tell how to win it")
print("chapter chest: announced, and a tap tells how to win it", flush=True)
time.sleep(2.5)
entered = log().count("Entered scene 'Main_1'")
for _ in range(10):
    click(*game.play_button()); time.sleep(1.5)
    if log().count("Entered scene 'Main_1'") > entered: break
else:
    sys.exit("the play button did not lead into the level")
print("play: the level is entered", flush=True)
