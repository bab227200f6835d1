// The game keeps its run in static fields (the shared settings and the letter-model switch), as the
// engine's scenes expect; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
