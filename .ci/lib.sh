# Sourced by .ci/run and by every step under .ci/steps/: what the steps share.
# A step runs from the repository root with:
#   CI_WORK   a folder of its own (data folders, logs, screenshots), removed when CI ends
#   GAME      the built game's dll (run it as: dotnet "$GAME" ...)
#   SERVER    the built test game server's dll
# and ends with exit code 0 when it passed. Its output is shown under its title when it ends.

set -euo pipefail

fail() { printf 'STEP FAILED: %s\n' "$*" >&2; exit 1; }

# The log of a data folder has no errors; on a failure the whole log is shown.
check_log() {
  local log="$1/tallyfern.log"
  [ -f "$log" ] || fail "no log in $1"
  if grep -q ' ERROR ' "$log"; then cat "$log"; fail "errors logged in $log"; fi
}

# The log of a data folder says each of the given lines (fixed strings).
expect_log() {
  local dir="$1"; shift
  local line
  for line in "$@"; do
    grep -qF -- "$line" "$dir/tallyfern.log" || { cat "$dir/tallyfern.log"; fail "$dir did not log: $line"; }
  done
}

# The scenes entered, in order, as one line: Entered scene 'Home' Entered scene 'Main_1' ...
scenes_entered() { grep -o "Entered scene '[A-Za-z0-9_]*'" "$1/tallyfern.log" | tr '\n' ' ' | sed 's/ $//'; }

expect_scenes() {
  local dir="$1" want="$2" got
  got="$(scenes_entered "$dir")"
  [ "$got" = "$want" ] || { cat "$dir/tallyfern.log"; fail "expected scenes: $want; got: $got"; }
}

check_png() { python3 .ci/check_png.py "$1" || fail "$1 is not a drawn frame"; }

# Writes a player's data folder: prefs DIR [--guides-done] [--ints JSON] [--strings JSON] [--settings JSON] [--remote JSON]
prefs() { python3 .ci/make_prefs.py "$@"; }

# A display number no other step holds: the X server's own lock and ours, taken atomically, so steps that start
# side by side never share one (xvfb-run -a can hand two of them the same number).
free_display() {
  local n
  for n in $(seq 110 400); do
    [ -e "/tmp/.X$n-lock" ] && continue
    mkdir "/tmp/.tallyfern-ci-display-$n" 2>/dev/null || continue
    echo "$n"
    return
  done
  fail "no free display number"
}

# Runs the game under its own virtual display and a python player beside it:
#   play_in_window DATA_DIR PLAYER.py [PLAYER ARGS...]
# The player gets the log's path and the window's id, then its own arguments. The game is stopped when the
# player ends; the step fails if the player fails (with the log shown).
play_in_window() {
  local dir="$1" player="$2"; shift 2
  local display
  display="$(free_display)"
  mkdir -p "$dir"
  local status=0
  xvfb-run -n "$display" -s "-screen 0 1280x1024x24" bash .ci/in_window.sh "$dir" "$player" "$@" || status=$?
  rmdir "/tmp/.tallyfern-ci-display-$display" 2>/dev/null || true
  [ "$status" -eq 0 ] || { cat "$dir/tallyfern.log" 2>/dev/null || true; fail "$(basename "$player") failed in $dir (exit $status)"; }
}

# Plays a word-tap game from Home's mode entry to its result in a window, for a player with the tutorials done at
# a level where the entry offers it (the shipped referrer keyword puts Find first: Whac-a-mole opens at 35, Nail it
# at 95, Tooth at 115; Tooth's own tutorial is still to come):
#   wordtap_to_result GAME LEVEL SCENE     (GAME as .ci/play_wordtap.py names it)
wordtap_to_result() {
  local game="$1" level="$2" scene="$3" dir="$CI_WORK/data"
  prefs "$dir" --guides-done --ints "{\"usr_cur_lvl\": $level, \"usr_max_passed_lvl\": $((level - 1)), \"us_first_launch\": 0, \"is_all_guides_completed\": 1}"
  play_in_window "$dir" .ci/play_wordtap.py "$game"
  check_log "$dir"
  expect_scenes "$dir" "Entered scene 'Home' Entered scene '$scene' Entered scene 'Home'"
}

# Starts the test game server on a free port with its world in DIR; sets SERVER_URL and SERVER_PID.
start_server() {
  local dir="$1"
  mkdir -p "$dir"
  dotnet "$SERVER" --port 0 --data-dir "$dir" >"$dir/out.log" 2>&1 &
  SERVER_PID=$!
  SERVER_URL=""
  local _
  for _ in $(seq 1 150); do
    SERVER_URL="$(grep -o 'http://127.0.0.1:[0-9]*/' "$dir/out.log" 2>/dev/null | head -1 || true)"
    [ -n "$SERVER_URL" ] && return
    sleep 0.1
  done
  kill "$SERVER_PID" 2>/dev/null || true
  cat "$dir/out.log"
  fail "the test game server did not start"
}

stop_server() {
  kill "${SERVER_PID:-}" 2>/dev/null || true
  wait "${SERVER_PID:-}" 2>/dev/null || true
}
