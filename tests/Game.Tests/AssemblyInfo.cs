// Nearly every test builds on the engine's one current world, its log listener, text resources or
// record stores, all process-wide; the few that need none of them take milliseconds, so all run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
