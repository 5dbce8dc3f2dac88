#!/usr/bin/env python3
# Used by .ci/run: python3 visit_offers.py LOG WINDOW_ID
"""A level 20 player inside the purchase guide's window: Home's floating offer opens the special offer, which is
bought on the store's sheet and goes with the button; in level 20 the new player's free-hints offer opens, its
purchase is cancelled on the sheet and the offer goes. Every press is a real click on a place the log reports."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow, W, H
game = GameWindow(sys.argv[1], sys.argv[2])
SHEET_BUY, SHEET_CANCEL = (175, 580), (365, 580)  # the store sheet's buttons

press_until = game.press_until
def place(pattern): return game.place(pattern, 15)

game.wait_for(r"Entered scene 'Home'", 60)
button = place(r"The special offer's floating button rests at (\d+),(\d+)\.")
time.sleep(0.5)
press_until(button, r"The special offer is open: 'special_offer_new'")
buy = place(r"The special offer's buy button is at (\d+),(\d+)\.")
press_until(buy, r"purchase of 'special_offer_new' requested")
time.sleep(0.5)
press_until(SHEET_BUY, r"Purchase of 'special_offer_new' succeeded", tries=5)
game.wait_for(r"The special offer is over\.", 5)
print("the special offer was bought from Home's floating button", flush=True)
time.sleep(2.5)

press_until(game.play_button(), r"Entered scene 'Main_1'", tries=8, pause=1.5)
game.wait_for(r"Level 20 is ready", 30)
offer = place(r"The free-hints offer's buy button is at (\d+),(\d+)\.")
press_until(offer, r"purchase of 'vip_100_discount1' requested")
time.sleep(0.5)
press_until(SHEET_CANCEL, r"Purchase of 'vip_100_discount1' was cancelled", tries=5)
game.wait_for(r"Dialog 'ShopLevelOrderGuideDialog' closes", 5)
print("the new player's free-hints offer opened in level 20 and was cancelled", flush=True)
