#!/usr/bin/env python3
# Used by .ci/steps/buy-coins.sh: python3 buy_coins.py LOG WINDOW_ID
"""A level 41 player with no coins and no hints taps the hint: the shop opens, a coin pack is bought on the store's
sheet with a burst of quick taps on its Buy (one pack, once), the shop is closed, and the hint is tapped again and
paid with the new coins. Every press is a real click on a place the log reports."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, W
game = GameWindow(sys.argv[1], sys.argv[2])
HINT = game.to_window(984, 130)  # the level's hint button, in the lower right corner
SHEET_BUY = (175, 580)  # the store sheet's Buy

press_until, place = game.press_until, game.place

game.wait_for(r"Entered scene 'Home'", 60)
game.wait_for(r"Home shows page 2")
time.sleep(2.0)
press_until(game.play_button(), r"Entered scene 'Main_1'", tries=8, pause=1.5)
game.wait_for(r"Level 41 is ready", 30)
time.sleep(1.0)
press_until(HINT, r"The shop is open")
pack = place(r"Shop: the 'coin_5' offer is at (\d+),(\d+)\.")
press_until(pack, r"purchase of 'coin_5' requested")
time.sleep(0.8)
# Six quick taps where Buy is: the first buys, the others land on the sheet while it says the payment is complete.
game.move(*SHEET_BUY); time.sleep(0.15)
for _ in range(6):
    game.xdo("mousedown", "1"); time.sleep(0.03); game.xdo("mouseup", "1"); time.sleep(0.07)
game.wait_for(r"Purchase of 'coin_5' succeeded", 10)
time.sleep(2.0)
asked = re.findall(r"Simulated store: purchase of '([a-z0-9_]+)' requested", game.log())
if asked != ["coin_5"]: sys.exit(f"the taps on Buy asked the store for {asked}, not one coin pack")
close = place(r"Shop: its close button is at (\d+),(\d+)\.")
press_until(close, r"The shop is closed\.")
time.sleep(1.0)
# The hint is bought with the coins now; the shop does not open again.
opened = game.log().count("The shop is open")
game.click(*HINT); time.sleep(2.0)
if game.log().count("The shop is open") != opened: sys.exit("the hint opened the shop again instead of being bought")
print("a player with no coins bought one coin pack from the hint's shop and paid the hint with it", flush=True)
