# Content: the word lists, definitions, main levels, Gamble pools, crosswords and word mini-games regenerate from their sources byte for byte
source .ci/lib.sh
root="$CI_WORK/root"
mkdir -p "$root"
cp -r assets "$root/"
tools/Tallyfern.Content/setup.sh --words --sources "$CI_WORK/sources" >"$CI_WORK/setup.log" 2>&1 || { cat "$CI_WORK/setup.log"; fail "the content sources did not install"; }
for command in words levels gamble cross minigames snake; do
  dotnet run --no-build --project tools/Tallyfern.Content -- "$command" --root "$root" --sources "$CI_WORK/sources" >"$CI_WORK/$command.log" 2>&1 \
    || { cat "$CI_WORK/$command.log"; fail "the content tool's '$command' failed"; }
  tail -n 1 "$CI_WORK/$command.log"
done
diff -r -q assets "$root/assets" || fail "the committed content differs from what the tool makes (run tools/Tallyfern.Content/generate.sh)"
echo "every file is what the tool makes"
