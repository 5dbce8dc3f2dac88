#!/usr/bin/env python3
# Used by .ci/steps/closing-after-reward.sh, inside its virtual display: python3 close_after_reward.py GAME_DLL DATA_DIR
"""A level whose last word fills the word chest, ends the levels mission and opens the next chapter is played with
real drags, and SIGTERM follows its last word within a quarter second, before its clear dialog. At the next start
what it gave is there: the stars and the word chest's words are credited, Home's mission entry takes the level's
unit and reads finished, the crown event holds the level's stars, and Home plays the chapter's unlock."""
import json, os, re, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from closing import enter_level, start, swipe_all_then_term, term

GAME, DIR, LEVEL = sys.argv[1], sys.argv[2], 39

game, window = start(GAME, DIR)
answers, tiles = enter_level(window, LEVEL)
swipe_all_then_term(game, window, answers, tiles)
stars = int(re.findall(rf"Level {LEVEL} cleared with (\d+) stars\.", window.log())[-1])
if "Dialog 'LevelClearDialog' is open." in window.log(): sys.exit("the clear dialog opened before SIGTERM")

game, window = start(GAME, DIR)
window.wait_for(r"Entered scene 'Home'")
window.wait_for(rf"{stars} stars owed by a finished level are credited; the player owns {124 + stars}\.", timeout=5)
words = int(window.wait_for(rf"{len(answers)} found words owed by a finished level are counted for the word chest; it counts (\d+)\.", timeout=5))
window.wait_for(r"The mission entry took 1 units from the level: 5/5\.", timeout=20)
window.wait_for(r"Chapter 5 \(Sunny Orchard\) is unlocked\.", timeout=20)
term(game)
prefs = json.load(open(os.path.join(DIR, "prefs.json")))["ints"]
got = (prefs.get("usr_max_passed_lvl"), prefs.get("usr_star_amount"), prefs.get("usr_word_amount"), prefs.get("collect_stars_count"))
want = (LEVEL, 124 + stars, 14 + len(answers), 10 + stars)
if got != want or words != 14 + len(answers):
    sys.exit(f"the next start has (level passed, stars, words, crown stars) {got}, not {want}")
print(f"at the next start: {stars} stars and {len(answers)} words credited (the word chest is full), the mission finished, "
      f"the crown at {10 + stars} stars, and chapter 5's unlock played", flush=True)
