// The runtime is process-wide state (the running game's clock, scenes and input), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
