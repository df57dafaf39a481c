// The engine is one process-wide world, as a game is; tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
