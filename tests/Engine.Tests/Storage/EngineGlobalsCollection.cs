namespace BubbleGrove.Engine.Tests.Storage;

/// <summary>
/// Tests that read the log listener, drain the main-thread queue or set engine-wide settings run
/// here, one at a time and apart from the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineGlobalsCollection
{
    public const string Name = "Engine globals";
}
