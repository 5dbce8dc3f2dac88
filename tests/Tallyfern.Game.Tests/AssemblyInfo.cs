// Game tests share the process-wide current runtime (and one GL thread), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
