using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>A bare component to run timed sequences on, as a scene's own components do.</summary>
internal sealed class SequenceRunner : Component
{
    public static SequenceRunner Create(string name = "runner") => new GameObject(name).AddComponent<SequenceRunner>();
}
