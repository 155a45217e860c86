namespace BubbleGrove.Game.Tests.Data;

/// <summary>Tests that point the engine's stores at a folder of their own run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RecordsStoresCollection
{
    public const string Name = "Stores";
}
