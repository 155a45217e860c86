// The game keeps class-wide state (text resources, tables, the world), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
