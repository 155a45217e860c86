// The bot's matches play in the engine's one current world, with the game's text resources and log
// listener; the table and layout tests that need none of them take milliseconds, so all run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
