namespace BubbleGrove.Engine.Tests.Resources;

/// <summary>The registry of text resources and the log listener are class-wide, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextResourcesCollection
{
    public const string Name = "Text resources";
}
