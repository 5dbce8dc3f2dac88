# Under Xvfb: the first ten levels are played with real mouse drags on the tiles the log reports
# long
source .ci/lib.sh
play_in_window "$CI_WORK/data" .ci/play_levels.py 10
check_log "$CI_WORK/data"
expect_log "$CI_WORK/data" "Level 10 cleared with"
