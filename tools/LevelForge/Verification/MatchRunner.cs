using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>
/// Plays real puzzle matches of the game on the headless host with the bot at the controls: each
/// match in a fresh world, the game's random numbers and the bot seeded from the run, the level
/// and rule tables taken from the MapData folder on disk (so a freshly generated level plays
/// without a rebuild). A won match runs on until the win menu shows its score and stars.
/// </summary>
internal sealed class MatchRunner : IDisposable
{
    public const int DefaultFrameCap = 30000;

    private readonly string _dataFolder;

    /// <param name="mapData">Folder of the level and rule files to play.</param>
    /// <param name="shotsInPlay">When set, every level gets this many shots (the calibration's open-ended runs).</param>
    public MatchRunner(string mapData, int? shotsInPlay = null)
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "bubblegrove-forge-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        // A throwaway store for the records the victory sequence keeps; nothing in it is a secret.
        GameBoot.Configure(_dataFolder, new GameSettings("forge-records.dat", Guid.NewGuid().ToString("N"), Guid.NewGuid().ToString("N")));
        foreach (string file in Directory.GetFiles(mapData, "*.txt"))
        {
            TextResources.RegisterText("MapData/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        GlobalData.DataLoaded = false;
        if (!GlobalData.LoadLevelData())
        {
            throw new InvalidOperationException($"The rule tables in {mapData} could not be read.");
        }
        if (shotsInPlay is { } shots)
        {
            foreach (var (level, rules) in GlobalData.StarTarget)
            {
                rules[0] = Rules.RuleTables.TableShots(level, shots);
            }
        }
    }

    /// <summary>Seed of run <paramref name="run"/> of a level: the same for the game's draws and the bot's.</summary>
    public static int Seed(long baseSeed, int level, int run) => (int)(SeededRandom.For(baseSeed * 1000 + level, run).NextULong() & 0x7FFFFFFF);

    public MatchResult Play(int level, int run, int seed, int frameCap = DefaultFrameCap)
    {
        var bot = new AutoplayInput(seed);
        var runtime = FreshWorld(bot);
        GameRandom.InitState(seed);
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(level);
        SceneManager.SetBuildList(GameBuildList.Scenes);
        SceneManager.LoadScene(GameScene.Name);

        int supply = GlobalData.StarTarget[level][0] + (level >= Rules.RuleTables.LateShotBonusFromLevel ? Rules.RuleTables.LateShotBonus : 0);
        int used = supply;
        bool? won = null;
        int frames = 0;
        for (; frames < frameCap; frames++)
        {
            runtime.Step();
            var c = GameplayController.instance;
            if (!c.IsAlive())
            {
                continue;
            }
            if (won is null && c!.gameEnded)
            {
                won = c._bubbleBoard?.getBubbleList()?.Count == 0;
                if (won == false)
                {
                    return new MatchResult(level, run, false, supply, c.CurrentScore, 0, frames + 1, false, bot.Mispredictions);
                }
                // The victory has already handed the unused bubbles back to the supply.
                used = supply - c.RemainBubbleShoot;
            }
            if (won == true && c!.StarDisplay.Length > 0 && c.StarDisplay[0].activeSelf)
            {
                int stars = c.StarDisplay.Count(s => s.activeSelf);
                return new MatchResult(level, run, true, used, c.CurrentScore, stars, frames + 1, false, bot.Mispredictions);
            }
        }
        var last = GameplayController.instance;
        return new MatchResult(level, run, false, supply, last?.CurrentScore ?? 0, 0, frames, true, bot.Mispredictions);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    // A new world as a new process would have it: class-wide holders of the last match are cleared too.
    private static GameRuntime FreshWorld(IInputSource input)
    {
        World.Reset();
        BaseManager.instance = null;
        BaseManager.globalMenuMusic = null;
        BaseManager.globalGameMusic = null;
        GameplayController.instance = null;
        SquirrelCounterController.instance = null;
        LittleSquirrelController.publicList.Clear();
        LittleSquirrelController.noSquirrelFlying = true;
        return new GameRuntime(new InputHost(new HeadlessHost(), input));
    }
}
