namespace BubbleGrove.Game.Tests.Data;

/// <summary>
/// The rule tables, the text resources and the log listener are class-wide, so the tests that
/// use them run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Game data global state";
}
