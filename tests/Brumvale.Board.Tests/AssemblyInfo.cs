// Recordings are made with the game, whose singletons live in static fields: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
