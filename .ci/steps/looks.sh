# Offscreen: the gallery pictures every screen and dialog of the real game at 540 × 960 and 405 × 720, none failing, flat or left unreached
# long
source .ci/lib.sh
gallery=tools/Tallyfern.Gallery/bin/Debug/net10.0/Tallyfern.Gallery.dll
# Most of a picture is the game playing its moment in real time: half the cores keep the step short.
jobs=$(( $(nproc) / 2 )); [ "$jobs" -ge 2 ] || jobs=2
dotnet "$gallery" --looks "$CI_WORK/looks" --jobs "$jobs" || fail "a look picture failed (its output is above)"
looks=$(dotnet "$gallery" --list-looks | wc -l)
pictures=$(find "$CI_WORK/looks" -name '*.png' | wc -l)
[ "$pictures" -eq $(( looks * 2 )) ] || fail "$pictures pictures for $looks looks at two sizes"
