# Used by the .ci players: the game's window driven with xdotool, and its log read for what to press.
import re, subprocess, sys, time
W, H = 540, 960  # the window; the canvas is 1080 x 1920, y up
TAB_Y = H - 57  # Home's tab row


def tab_centre(page, selected):
    """The middle of Home's tab button for a page, while another page is the selected (wide) one."""
    x, centres = 0, []
    for i in range(5):
        w = W / 3 if i == selected else W / 6
        centres.append(x + w / 2); x += w
    return int(centres[page])


class GameWindow:
    def __init__(self, log_path, window):
        self.log_path, self.window = log_path, window

    def xdo(self, *args): subprocess.run(["xdotool", *args], check=True)

    @staticmethod
    def to_window(x, y): return int(round(x * W / 1080)), int(round((1920 - y) * H / 1920))

    def log(self):
        try: return open(self.log_path, encoding="utf-8").read()
        except FileNotFoundError: return ""

    def wait_for(self, pattern, timeout=30):
        end = time.time() + timeout
        while time.time() < end:
            m = re.findall(pattern, self.log())
            if m: return m[-1]
            time.sleep(0.1)
        sys.exit(f"timed out waiting for {pattern!r}")

    def press_until(self, point, pattern, tries=12, pause=0.8):
        """Presses again while nothing follows: a screen takes touches once it is in (and a busy machine may miss a
        click)."""
        count = len(re.findall(pattern, self.log()))
        for _ in range(tries):
            self.click(*point); time.sleep(pause)
            if len(re.findall(pattern, self.log())) > count: return
        sys.exit(f"pressing {point} never led to {pattern!r}")

    def place(self, pattern, timeout=10):
        """The window point of a canvas place the log reports, as the pattern's two numbers."""
        return self.to_window(*map(int, self.wait_for(pattern, timeout)))

    def play_button(self, timeout=30):
        """Where Home's play button is, in window pixels, as the last Home entered said."""
        return self.place(r"Home's play button is at (-?\d+),(-?\d+)\.", timeout)

    def move(self, x, y): self.xdo("mousemove", "--window", self.window, str(x), str(y))

    def click(self, x, y):
        self.move(x, y); time.sleep(0.15); self.xdo("mousedown", "1"); time.sleep(0.05); self.xdo("mouseup", "1")

    def drag(self, route):
        """Presses on the first point, moves through the others in small steps, and lets go."""
        self.move(*route[0]); time.sleep(0.15); self.xdo("mousedown", "1"); time.sleep(0.05)
        for (x1, y1), (x2, y2) in zip(route, route[1:]):
            for s in range(1, 11):
                self.move(x1 + (x2 - x1) * s // 10, y1 + (y2 - y1) * s // 10); time.sleep(0.02)
        time.sleep(0.08); self.xdo("mouseup", "1")

    def team_place(self, what):
        """Where the log last said a team page's button is ("Team page: the ask button at 500,1365."), in window pixels."""
        at = self.wait_for(r"Team page: " + re.escape(what) + r" at (-?\d+),(-?\d+)\.")
        return self.to_window(*map(int, at))

    def leave_result(self, mode, score):
        """After a mini-game's last heart: declines the continue offer, checks the result's score, and leaves the
        result by its Home button."""
        point = r"(-?\d+),(-?\d+)"
        no = tuple(map(int, self.wait_for(r"The continue offer is open: no thanks at " + point + r"\.", 15)))
        time.sleep(1.0)
        self.press_until(self.to_window(*no), rf"The result of {mode} is open")
        result = self.wait_for(rf"The result of {mode} is open: score (\d+), ([a-z ]+); Home at " + point + ",", 10)
        if result[0] != str(score): sys.exit(f"the result says score {result[0]}, not {score}")
        print(f"the continue offer declined: the result shows score {result[0]}, {result[1]}", flush=True)
        homes = self.log().count("Entered scene 'Home'")
        time.sleep(1.0)
        for _ in range(10):
            if self.log().count("Entered scene 'Home'") > homes: break
            self.click(*self.to_window(int(result[2]), int(result[3]))); time.sleep(1.5)
        if self.log().count("Entered scene 'Home'") <= homes: sys.exit("the result's Home button did not lead Home")
        print("the result's Home button led Home", flush=True)
