# Under Xvfb: Whac-a-mole, Nail it and Tooth are entered from Home's mode entry and two rounds of each are played with real clicks
source .ci/lib.sh
# A player with the tutorials done at a level where the mode entry offers the game (the shipped referrer keyword puts
# Find first: Whac-a-mole opens at 35, Nail it at 95, Tooth at 115); Tooth's own tutorial is still to come.
for game in Mole:40 Nail:100 Tooth:120; do
  mode="${game%%:*}" level="${game##*:}"
  dir="$CI_WORK/$mode"
  prefs "$dir" --guides-done --ints "{\"usr_cur_lvl\": $level, \"usr_max_passed_lvl\": $((level - 1)), \"us_first_launch\": 0, \"is_all_guides_completed\": 1}"
  play_in_window "$dir" .ci/play_wordtap.py "$mode"
  check_log "$dir"
done
