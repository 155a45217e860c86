using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>
/// Plays real puzzle matches of the game on the headless host with the bot at the controls: each
/// match in a fresh world, the game's random numbers and the bot seeded from the run, the level
/// and rule tables taken from the MapData folder on disk (so a freshly generated level plays
/// without a rebuild). A won match is scored as the victory sequence scores it: the leftover
/// bubbles at the bonus of the score rules table, and the stars by the game's star rule; asked to,
/// the runner plays the sequence through and reads score and stars off the win menu instead.
/// </summary>
internal sealed class MatchRunner : IDisposable
{
    public const int DefaultFrameCap = 30000;

    private readonly string _dataFolder;
    private readonly List<string> _registered = [];

    /// <param name="mapData">Folder of the level and rule files to play.</param>
    /// <param name="shotsInPlay">When set, every level gets this many shots (the calibration's open-ended runs).</param>
    public MatchRunner(string mapData, int? shotsInPlay = null)
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "bubblegrove-forge-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        // A throwaway store for the records the victory sequence keeps; nothing in it is a secret.
        GameBoot.Configure(_dataFolder, new GameSettings("forge-records.dat", Guid.NewGuid().ToString("N"), Guid.NewGuid().ToString("N")));
        foreach (string file in Directory.GetFiles(mapData, "*.txt"))
        {
            string name = "MapData/" + Path.GetFileNameWithoutExtension(file);
            TextResources.RegisterText(name, File.ReadAllText(file));
            _registered.Add(name);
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

    /// <summary>
    /// A fresh world with a match of <paramref name="level"/> about to load (it loads at the end of the
    /// first frame), the game seeded with <paramref name="seed"/>, and its input from <paramref name="input"/>.
    /// </summary>
    public static GameRuntime Begin(GlobalData.GameMode mode, int level, int seed, IInputSource input)
    {
        var runtime = FreshWorld(input);
        GameRandom.InitState(seed);
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);
        SceneManager.SetBuildList(GameBuildList.Scenes);
        SceneManager.LoadScene(GameScene.Name);
        return runtime;
    }

    public MatchResult Play(int level, int run, int seed, int frameCap = DefaultFrameCap, bool throughWinMenu = false)
    {
        var bot = new AutoplayInput(seed);
        var runtime = Begin(GlobalData.GameMode.PUZZLE_MODE, level, seed, bot);

        int supply = GlobalData.StarTarget[level][0] + (level >= Rules.RuleTables.LateShotBonusFromLevel ? Rules.RuleTables.LateShotBonus : 0);
        int used = supply;
        int left = 0;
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
                left = c.RemainBubbleShoot;
            }
            // The last shot's pops score as their sequences start, in the frame after the board asked for them.
            if (won == true && !throughWinMenu && c!.KillList.Count == 0)
            {
                int score = c.CurrentScore + left * BonusPerLeftover(left);
                return new MatchResult(level, run, true, used, score, StarRating.StarsFor(score, c.StarTargets), frames + 1, false, bot.Mispredictions);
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

    /// <summary>The score rules table's bonus for each of <paramref name="left"/> leftover bubbles (its last row for 14 or more).</summary>
    private static int BonusPerLeftover(int left) => GlobalData.PointReward[Math.Min(left, Rules.RuleTables.ScoreRuleRows - 1), 2];

    /// <summary>Takes the tables it registered back out (the packaged ones are seen again) and drops its record store.</summary>
    public void Dispose()
    {
        foreach (string name in _registered)
        {
            TextResources.RemoveText(name);
        }
        GlobalData.DataLoaded = false;
        // The match's last preference change may still be on its way to the folder: it would make it again.
        Stores.Preferences.Flush();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    // A new world as a new process would have it, class-wide state included (the synthesised sounds
    // are kept for the run, so the sound holder made again costs little and draws no random numbers).
    private static GameRuntime FreshWorld(IInputSource input)
    {
        World.Reset();
        // Nothing is shown: frames are simulated without drawing.
        return new GameRuntime(new InputHost(new HeadlessHost { DrawsFrames = false }, input));
    }
}
