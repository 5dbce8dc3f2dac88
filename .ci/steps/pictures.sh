# Under Xvfb: players whose mode entry offers Find word or Lenovo enter it from Home with real clicks and win its first round
source .ci/lib.sh
# The mode entry opens each game for ten levels: Find word from level 15, Lenovo from 75 (Pic2Word has a step of its own).
for game in FindMode:16 LenovoMode:76; do
  scene="${game%%:*}" level="${game##*:}"
  dir="$CI_WORK/$scene"
  prefs "$dir" --ints "{\"us_first_launch\": 0, \"usr_cur_lvl\": $level, \"usr_max_passed_lvl\": $((level - 1))}"
  SCENE="$scene" play_in_window "$dir" .ci/play_pictures.py
  check_log "$dir"
done
