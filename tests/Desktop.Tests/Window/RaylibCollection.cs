namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>raylib keeps one window and one audio device per process: these tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
