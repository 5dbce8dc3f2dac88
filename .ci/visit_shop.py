#!/usr/bin/env python3
# Used by .ci/run: python3 visit_shop.py LOG WINDOW_ID
"""A level 41 player who has paid before, with no coins: in the level a hint finds them short, the coin refill opens
and a pack is bought on the store's sheet; its more-offers button leads to the shop dialog, where a coin pack is
cancelled on the sheet, and the shop is closed. Back on Home, the shop page sells the free-hints offer and its toast
is closed. Every press is a real click on a place the log reports."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, W, H
game = GameWindow(sys.argv[1], sys.argv[2])
TAB_Y = H - 57  # the middle of the tab row
HINT = game.to_window(984, 130)  # the level's hint button, in the lower right corner
SHEET_BUY, SHEET_CANCEL = (175, 580), (365, 580)  # the store sheet's buttons

def tab(page, selected):
    # The selected button is twice as wide as the other four; the five span the window.
    x = sum(W / 3 if i == selected else W / 6 for i in range(page))
    return int(x + (W / 3 if page == selected else W / 6) / 2), TAB_Y

press_until, place = game.press_until, game.place

game.wait_for(r"Entered scene 'Home'", 60)
game.wait_for(r"Home shows page 2")
time.sleep(2.0)
press_until(game.play_button(), r"Entered scene 'Main_1'", tries=8, pause=1.5)
game.wait_for(r"Level 41 is ready", 30)
time.sleep(1.0)
press_until(HINT, r"Refill: the 'coin_5' pack is at")
pack = place(r"Refill: the 'coin_5' pack is at (\d+),(\d+)\.")
press_until(pack, r"purchase of 'coin_5' requested")
time.sleep(0.5)
press_until(SHEET_BUY, r"Purchase of 'coin_5' succeeded", tries=5)
time.sleep(2.0)
more = place(r"Refill: its more-offers button is at (\d+),(\d+)\.")
press_until(more, r"The shop is open")
pack = place(r"Shop: the 'coin_2' offer is at (\d+),(\d+)\.")
press_until(pack, r"purchase of 'coin_2' requested")
time.sleep(0.5)
press_until(SHEET_CANCEL, r"Purchase of 'coin_2' was cancelled", tries=5)
time.sleep(1.5)
close = place(r"Shop: its close button is at (\d+),(\d+)\.")
press_until(close, r"The shop is closed\.")
print("the refill sold coins, the shop dialog cancelled a coin pack", flush=True)
# Back to Home by the back key; with no window manager the keyboard follows the pointer, and the game reads the
# keyboard once a frame, so the key is held for a few.
homes = game.log().count("Entered scene 'Home'")
for _ in range(5):
    time.sleep(1.0)
    game.move(270, 300); time.sleep(0.2)
    game.xdo("keydown", "Escape"); time.sleep(0.2); game.xdo("keyup", "Escape")
    time.sleep(2.0)
    if game.log().count("Entered scene 'Home'") > homes: break
else:
    sys.exit("the back key did not lead Home from the level")
time.sleep(2.0)
press_until(tab(0, 2), r"Home shows page 0")
offer = place(r"Shop page: the 'vip_100_discount1' offer is at (\d+),(\d+)\.")
press_until(offer, r"purchase of 'vip_100_discount1' requested")
time.sleep(0.5)
press_until(SHEET_BUY, r"Purchase of 'vip_100_discount1' succeeded", tries=5)
ok = place(r"The free-hints toast is open; its OK button is at (\d+),(\d+)\.")
time.sleep(0.8)
press_until(ok, r"The free-hints toast is closed\.")
print("the shop page sold free hints", flush=True)
