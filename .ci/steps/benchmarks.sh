# Benchmarks, one dry pass each (figures are printed, never judged; only a crashing benchmark fails CI)
# long
source .ci/lib.sh
dotnet run -c Release --project tools/Tallyfern.Bench -- --filter '*' --job dry --startup-runs 1 --idle-seconds 3 \
  || fail "a benchmark crashed"
