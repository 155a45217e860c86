using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenes;

/// <summary>The scenes a workload can run, by the name given after --scene.</summary>
internal static class BenchScenes
{
    public const string Names = "empty, sprites";

    public static SceneDefinition Resolve(BenchArguments arguments) => arguments.Text("scene", "sprites") switch
    {
        "empty" => EmptyScene.Create(),
        "sprites" => SpriteFieldScene.Create(arguments.Number("count", 400)),
        var other => throw new ArgumentException($"Unknown scene \"{other}\"; the scenes are: {Names}."),
    };
}
