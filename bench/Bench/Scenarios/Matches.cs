using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>The game's match scene set up for a mode and level, and its controller once it runs.</summary>
internal static class Matches
{
    public static SceneDefinition Puzzle(int level)
    {
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(level);
        return GameScene.Definition;
    }

    public static SceneDefinition Endless()
    {
        GlobalData.gameMode = GlobalData.GameMode.ENDLESS_MODE;
        GlobalData.SetCurrentLevel(1);
        return GameScene.Definition;
    }

    /// <summary>The match controller of the running scene, once it has started.</summary>
    public static GameplayController? Controller => GameplayController.instance is { } c && c.IsAlive() ? c : null;

    /// <summary>The intro is over and the player may shoot.</summary>
    public static bool Playing => Controller is { gameStarted: true, gameEnded: false };
}
