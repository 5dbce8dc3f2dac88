# Run by play_in_window (lib.sh) inside its virtual display: bash in_window.sh DATA_DIR PLAYER.py [PLAYER ARGS...]
# Starts the game on DATA_DIR, waits for its window, runs the player with the log's path, the window's id and its
# own arguments, then stops the game.
set -euo pipefail
dir="$1" player="$2"; shift 2
dotnet "$GAME" --frames 100000 --data-dir "$dir" &
game=$!
wid=""
for _ in $(seq 1 150); do
  wid="$(xdotool search --name '^Tallyfern$' 2>/dev/null | head -1 || true)"
  [ -n "$wid" ] && break
  sleep 0.1
done
[ -n "$wid" ] || { echo "no window"; kill "$game"; exit 1; }
status=0
python3 "$player" "$dir/tallyfern.log" "$wid" "$@" || status=$?
kill "$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true
exit "$status"
