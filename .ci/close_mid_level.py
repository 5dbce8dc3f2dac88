#!/usr/bin/env python3
# Used by .ci/steps/closing-mid-level.sh, inside its virtual display: python3 close_mid_level.py GAME_DLL DATA_DIR
"""Closes the game with SIGTERM a moment after a swipe, the way a desktop session ending does, and starts it again:
the first answer swiped (SIGTERM within a quarter second) is shown at the next start; the last answer swiped
(SIGTERM as fast) leaves the level finished and its stars owned at the next start."""
import json, os, re, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from closing import enter_level, start, swipe_all_then_term, swipe_then_term, term

GAME, DIR = sys.argv[1], sys.argv[2]

# 1. The first answer, then SIGTERM at once.
game, window = start(GAME, DIR)
answers, tiles = enter_level(window, 1)
first = answers[0]
swipe_then_term(game, window, tiles, first)

# 2. At the next start the answer is shown: the level is ready without it. Then every other answer, the last one
#    followed by SIGTERM at once.
game, window = start(GAME, DIR)
left, tiles = enter_level(window, 1)
if first in left: sys.exit(f"{first}, swiped before SIGTERM, is hidden again at the next start")
print(f"{first} is shown at the next start", flush=True)
swipe_all_then_term(game, window, left, tiles)
stars = int(re.findall(r"Level 1 cleared with (\d+) stars\.", window.log())[-1])

# 3. At the next start the stars are owned, and the level is passed.
game, window = start(GAME, DIR)
window.wait_for(r"Entered scene 'Home'")
window.wait_for(rf"{stars} stars owed by a finished level are credited; the player owns {stars}\.", timeout=5)
term(game)
ints = json.load(open(os.path.join(DIR, "prefs.json")))["ints"]
if (ints.get("usr_star_amount"), ints.get("usr_max_passed_lvl")) != (stars, 1):
    sys.exit(f"the next start has {ints.get('usr_star_amount')} stars and level {ints.get('usr_max_passed_lvl')} passed, not {stars} and 1")
print(f"the level's {stars} stars are owned at the next start", flush=True)
