// Game tests share the runtime and the game's static state (globals, singletons), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
