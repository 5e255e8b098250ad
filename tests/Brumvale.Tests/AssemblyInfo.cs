// The game keeps singleton instances in static fields: tests that build scenes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
