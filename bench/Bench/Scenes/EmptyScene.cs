using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenes;

/// <summary>Nothing but the camera: the engine's own cost of a frame.</summary>
internal static class EmptyScene
{
    public const string Name = "Empty";

    public static SceneDefinition Create() => new(Name, () => BenchCamera.Create());
}
