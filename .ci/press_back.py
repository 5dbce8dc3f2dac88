#!/usr/bin/env python3
# python3 press_back.py LOG WINDOW_ID
"""A player in the first level presses the back key, which leaves for Home, and clicks Play, which goes back in."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
game = GameWindow(sys.argv[1], sys.argv[2])
game.wait_for(r"Entered scene 'Main_1'")
# With no window manager the keyboard follows the pointer: the key goes to the window under it.
game.move(270, 300); time.sleep(0.2)
# Held for a few frames: the game reads the keyboard once a frame.
game.xdo("keydown", "Escape"); time.sleep(0.2); game.xdo("keyup", "Escape")
game.wait_for(r"Entered scene 'Home'")
# The play button, pressed again until the level is entered: Home takes touches only once its curtain has opened.
game.move(*game.play_button())
for _ in range(20):
    time.sleep(0.6)
    if len(re.findall(r"Entered scene 'Main_1'", game.log())) >= 2: sys.exit(0)
    game.xdo("mousedown", "1"); time.sleep(0.1); game.xdo("mouseup", "1")
sys.exit("the play button never led back into the level")
