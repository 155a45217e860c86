using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Game.Scenes;

/// <summary>The game's scenes in build order; position 0 is the scene the app opens with.</summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        GameScene.Definition,
        BoardPreviewScene.Definition,
    ];
}
