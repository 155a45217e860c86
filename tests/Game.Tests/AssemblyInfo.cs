// The game keeps class-wide state (the current world, tables, stores), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
