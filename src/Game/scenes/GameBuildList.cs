using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The game's scenes in build order. The app opens with the start screen, whose loader brings in
/// position 1, the home screen.
/// </summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        StartScreenScene.Definition,
        HomeScreenScene.Definition,
        LevelSelectScene.Definition,
        GameScene.Definition,
    ];
}
