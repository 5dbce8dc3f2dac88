#!/usr/bin/env python3
# Used by .ci/steps/closing-mid-level.sh, inside its virtual display: python3 close_mid_level.py GAME_DLL DATA_DIR
"""Closes the game with SIGTERM a moment after a swipe, the way a desktop session ending does, and starts it again:
the first answer swiped (SIGTERM within a quarter second) is shown at the next start; the last answer swiped
(SIGTERM as fast) leaves the level finished and its stars owned at the next start."""
import atexit, json, os, re, signal, subprocess, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow

GAME, DIR = sys.argv[1], sys.argv[2]
LOG = os.path.join(DIR, "tallyfern.log")
READY = r"Level 1 is ready: answers ([A-Z,]*); tiles((?: \S+@\d+,\d+)*)\."


running = []
# A run left going when this player fails is stopped with it.
atexit.register(lambda: [g.kill() for g in running if g.poll() is None])


def start():
    """The game on DIR, and its window once it shows."""
    game = subprocess.Popen(["dotnet", GAME, "--frames", "100000", "--data-dir", DIR])
    running.append(game)
    for _ in range(150):
        wid = subprocess.run(["xdotool", "search", "--name", "^Tallyfern$"], capture_output=True, text=True).stdout.split()
        if wid: return game, GameWindow(LOG, wid[0])
        time.sleep(0.1)
    game.kill()
    sys.exit("the game's window never showed")


def enter_level(window):
    """From Home, the play button until the level is entered; then the level's hidden answers and tiles."""
    window.wait_for(r"Entered scene '(?:Home|Main_1)'")
    if "Entered scene 'Main_1'" not in window.log(): window.move(*window.play_button())
    for _ in range(30):
        if "Entered scene 'Main_1'" in window.log(): break
        time.sleep(0.6)
        window.xdo("mousedown", "1"); time.sleep(0.1); window.xdo("mouseup", "1")
    answers, tiles = window.wait_for(READY)
    time.sleep(1.0)
    return answers.split(","), [(t.split("@")[0], window.to_window(*map(int, t.split("@")[1].split(",")))) for t in tiles.split()]


def swipe(window, tiles, word):
    used, route = set(), []
    for c in word:
        i = next(i for i, (letter, _) in enumerate(tiles) if letter == c and i not in used)
        used.add(i); route.append(tiles[i][1])
    window.drag(route)


def swipe_then_term(game, window, tiles, word):
    """Swipes the word and sends SIGTERM as soon as the game says it took it, within a quarter second of letting go."""
    swiped = len(re.findall(rf'Swiped "{word}" on the pan\.', window.log()))
    swipe(window, tiles, word)
    let_go = time.time()
    while len(re.findall(rf'Swiped "{word}" on the pan\.', window.log())) == swiped:
        if time.time() - let_go > 0.2: break
        time.sleep(0.01)
    game.send_signal(signal.SIGTERM)
    waited = time.time() - let_go
    if waited > 0.25: sys.exit(f"SIGTERM went {waited:.2f} s after the swipe, not within a quarter second")
    if game.wait(timeout=30) != 0: sys.exit("the game did not end cleanly on SIGTERM")
    print(f"swiped {word}, SIGTERM {waited:.2f} s after letting go", flush=True)


# 1. The first answer, then SIGTERM at once.
game, window = start()
answers, tiles = enter_level(window)
first = answers[0]
swipe_then_term(game, window, tiles, first)

# 2. At the next start the answer is shown: the level is ready without it. Then every other answer, the last one
#    followed by SIGTERM at once.
game, window = start()
left, tiles = enter_level(window)
if first in left: sys.exit(f"{first}, swiped before SIGTERM, is hidden again at the next start")
print(f"{first} is shown at the next start", flush=True)
for word in left[:-1]:
    swipe(window, tiles, word); time.sleep(1.3)
swipe_then_term(game, window, tiles, left[-1])
stars = int(re.findall(r"Level 1 cleared with (\d+) stars\.", window.log())[-1])

# 3. At the next start the stars are owned, and the level is passed.
game, window = start()
window.wait_for(r"Entered scene 'Home'")
window.wait_for(rf"{stars} stars owed by a finished level are credited; the player owns {stars}\.", timeout=5)
game.send_signal(signal.SIGTERM)
game.wait(timeout=30)
ints = json.load(open(os.path.join(DIR, "prefs.json")))["ints"]
if (ints.get("usr_star_amount"), ints.get("usr_max_passed_lvl")) != (stars, 1):
    sys.exit(f"the next start has {ints.get('usr_star_amount')} stars and level {ints.get('usr_max_passed_lvl')} passed, not {stars} and 1")
print(f"the level's {stars} stars are owned at the next start", flush=True)
