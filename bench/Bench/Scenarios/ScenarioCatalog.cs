using BubbleGrove.Bench.Scenes;
using BubbleGrove.Bench.Workloads;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>The scenarios a workload can run, by the name given after --scenario.</summary>
internal static class ScenarioCatalog
{
    public const string Names = "empty, sprites, aiming, spectacle, play-puzzle, play-endless";

    // A puzzle match that has not ended by then is stuck, not slow.
    private const float PuzzleLimitSeconds = 20 * 60;

    // The endless clock runs five minutes; the end sequence follows.
    private const float EndlessLimitSeconds = 5 * 60 + 30;

    public static IScenario Resolve(BenchArguments arguments)
    {
        int seed = arguments.Number("seed", 1);
        GameRandom.InitState(seed);
        return arguments.Text("scenario", "sprites") switch
        {
            "empty" => new StillScenario(EmptyScene.Create()),
            "sprites" => new StillScenario(SpriteFieldScene.Create(arguments.Number("count", 400))),
            "aiming" => new AimingScenario(Puzzle(GameLevels.Largest())),
            "spectacle" => new FinaleScenario(Puzzle(GameLevels.Largest())),
            "play-puzzle" => new PlayScenario(Puzzle(GameLevels.Tallest()), PuzzleLimitSeconds, seed),
            "play-endless" => new PlayScenario(Matches.Endless(), EndlessLimitSeconds, seed),
            var other => throw new ArgumentException($"Unknown scenario \"{other}\"; the scenarios are: {Names}."),
        };
    }

    /// <summary>A puzzle match of <paramref name="level"/>, which the driver names in the table.</summary>
    private static SceneDefinition Puzzle(int level)
    {
        ResultLines.Write("level", level);
        return Matches.Puzzle(level);
    }
}
