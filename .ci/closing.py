# Used by the closing players (close_mid_level.py, close_after_reward.py): the game started on a data folder, a
# level entered from Home, swipes, and SIGTERM a moment after a swipe, as a desktop session ending sends it.
import atexit, re, signal, subprocess, sys, time
from game_window import GameWindow

running = []
# A run left going when a player fails is stopped with it.
atexit.register(lambda: [g.kill() for g in running if g.poll() is None])


def start(game_dll, data_dir):
    """The game on the data folder, and its window once it shows."""
    game = subprocess.Popen(["dotnet", game_dll, "--frames", "100000", "--data-dir", data_dir])
    running.append(game)
    for _ in range(150):
        wid = subprocess.run(["xdotool", "search", "--name", "^Tallyfern$"], capture_output=True, text=True).stdout.split()
        if wid: return game, GameWindow(data_dir + "/tallyfern.log", wid[0])
        time.sleep(0.1)
    game.kill()
    sys.exit("the game's window never showed")


def enter_level(window, level):
    """From Home, the play button until the level is entered; then the level's hidden answers and tiles."""
    window.wait_for(r"Entered scene '(?:Home|Main_1)'")
    if "Entered scene 'Main_1'" not in window.log(): window.move(*window.play_button())
    for _ in range(30):
        if "Entered scene 'Main_1'" in window.log(): break
        time.sleep(0.6)
        window.xdo("mousedown", "1"); time.sleep(0.1); window.xdo("mouseup", "1")
    answers, tiles = window.wait_for(rf"Level {level} is ready: answers ([A-Z,]*); tiles((?: \S+@\d+,\d+)*)\.")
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


def swipe_all_then_term(game, window, answers, tiles):
    """Every answer, each reveal let play, the last one followed by SIGTERM at once."""
    for word in answers[:-1]:
        swipe(window, tiles, word); time.sleep(1.3)
    swipe_then_term(game, window, tiles, answers[-1])


def term(game):
    game.send_signal(signal.SIGTERM)
    if game.wait(timeout=30) != 0: sys.exit("the game did not end cleanly on SIGTERM")
