namespace BubbleGrove.Desktop.Tests.Plugins;

/// <summary>The plug-in registry is class-wide: its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PluginRegistryCollection
{
    public const string Name = "Plug-in registry";
}
