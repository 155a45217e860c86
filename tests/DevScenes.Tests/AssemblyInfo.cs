// The scenes are built in the engine's one current world, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
