// The engine's world, frame queue and web view factory are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
