#!/usr/bin/env python3
# Used by .ci/run: python3 play_levels.py LOG WINDOW_ID LEVELS [FIRST]
"""Plays levels in the game's window with real mouse drags, reading each level's tiles from the log: LEVELS levels from
FIRST (1 by default: a fresh game, with the first level's tutorial)."""
import os, re, sys, time
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from game_window import GameWindow
TIP = r"A tutorial tip is open over '[^']*' at (-?\d+),(-?\d+)\."


def open_dialog(text, name):
    """The dialog of that name opened in the text and has not closed since."""
    return text.rfind(f"Dialog '{name}' is open.") > text.rfind(f"Dialog '{name}' closes.")


class LevelPlayer:
    def __init__(self, game):
        self.game, self.tips_pressed = game, 0

    def press_open_tips(self):
        """Presses what each newly opened tutorial tip points at, as a new player does."""
        tips = re.findall(TIP, self.game.log())
        while self.tips_pressed < len(tips):
            x, y = map(int, tips[self.tips_pressed]); self.tips_pressed += 1
            time.sleep(0.3); self.game.click(*self.game.to_window(x, y)); time.sleep(1.0)
            print(f"pressed a tutorial tip at {x},{y}", flush=True)

    def play(self, level):
        """Swipes every answer of the level, once it is ready, and waits for it to be cleared."""
        game = self.game
        line = game.wait_for(rf"Level {level} is ready: answers ([A-Z,]*); tiles((?: \S+@\d+,\d+)*)\.")
        answers, tiles = line[0].split(","), []
        if level == 1:
            # The first level's tutorial takes only the word it asks for until that word is found.
            asked = game.wait_for(r"The first level's tutorial asks for the word ([A-Z]+)\.", timeout=10)
            answers.remove(asked); answers.insert(0, asked)
        time.sleep(1.0)
        self.press_open_tips()
        for t in line[1].split():
            letter, pos = t.split("@"); x, y = map(int, pos.split(","))
            tiles.append((letter.rstrip("~"), letter.endswith("~"), game.to_window(x, y)))

        def route_for(word, chained_too):
            used, route = set(), []
            for c in word:
                i = next((i for i, (l, chained, _) in enumerate(tiles) if l == c and i not in used and (chained_too or not chained)), None)
                if i is None: return None
                used.add(i); route.append(tiles[i][2])
            return route

        # Chained tiles break once every answer that needs none of them is found: those answers go first.
        free = [w for w in answers if route_for(w, False) is not None]
        for word in free + [w for w in answers if w not in free]:
            route = route_for(word, word not in free)
            if route is None: sys.exit(f"level {level}: no tiles spell {word}")
            game.drag(route); time.sleep(1.3)
            if free and word == free[-1] and len(free) < len(answers): time.sleep(1.5)
            self.press_open_tips()
        game.wait_for(rf"Level {level} cleared with \d+ stars\.")
        print(f"level {level}: {','.join(answers)} cleared", flush=True)

    def go_on(self, level, wait=3.5):
        """The level clear dialog's continue button, pressed again while nothing follows (a busy machine may still be
        popping the dialog in); a completed chapter goes Home, whose play button leads on into the next level once
        the new chapter's ceremony (gone on with the back key) and its chest (tapped open and away) are done."""
        game = self.game
        homes = game.log().count("Entered scene 'Home'")
        time.sleep(wait)
        ready = rf"Level {level + 1} is ready"
        end, pressed = time.time() + 60, 0.0
        while time.time() < end and not re.search(ready, game.log()):
            if time.time() - pressed > 2.5:
                if game.log().count("Entered scene 'Home'") > homes:
                    home_log = game.log().split("Entered scene 'Home'")[-1]
                    if open_dialog(home_log, "ChapterUnlockDialog"):
                        time.sleep(2.0); self.key("Escape")
                    elif open_dialog(home_log, "OpenChestDialog"):
                        game.click(*game.to_window(540, 960)); pressed = time.time() - 1.7; time.sleep(0.1); continue
                    else:
                        game.click(*game.play_button())
                else:
                    game.click(*game.to_window(540, 960 - 380))
                pressed = time.time()
            time.sleep(0.1)

    def key(self, name):
        """A key, with the pointer over the window (with no window manager the keyboard follows the pointer)."""
        self.game.move(270, 240); time.sleep(0.1)
        self.game.xdo("keydown", name); time.sleep(0.2); self.game.xdo("keyup", name)


if __name__ == "__main__":
    log_path, window, levels = sys.argv[1], sys.argv[2], int(sys.argv[3])
    first = int(sys.argv[4]) if len(sys.argv) > 4 else 1
    player = LevelPlayer(GameWindow(log_path, window))
    for level in range(first, first + levels):
        player.play(level)
        if level == first + levels - 1: break
        player.go_on(level)
