using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Data;

/// <summary>Game-wide state that outlives scenes: the mode, the current level and the rule tables.</summary>
public static partial class GlobalData
{
    /// <summary>Score span of one endless level.</summary>
    public const int ENDLESS_TARGET_EACHLEVEL = 2000000000;

    /// <summary>The puzzle mode's levels run from 1 to this.</summary>
    public const int LastLevel = 120;

    /// <summary>Every sixth endless level adds a colour to the endless board.</summary>
    public const int LEVELUP_RATE = 6;

    private const string AimDataFile = "MapData/config_aim_data";
    private const string StarEvaluateFile = "MapData/config_star_evaluate_data";
    private const string PreBubbleFile = "MapData/pre_five_bubble_data";
    private const string ScoreRulesFile = "MapData/ScoreRulesData";

    private const int PointRewardRows = 15;
    private const int PointRewardColumns = 3;

    public static GameMode gameMode;

    private static int Level;

    /// <summary>The four rule tables have been read.</summary>
    public static bool DataLoaded;

    /// <summary>Level number → squirrels to rescue.</summary>
    public static readonly Dictionary<int, int> LevelRequire = [];

    /// <summary>Level number → shots, one-star, two-star and three-star score.</summary>
    public static readonly Dictionary<int, int[]> StarTarget = [];

    /// <summary>Level number → the five values of its pre-bubble line (kept, not used in play).</summary>
    public static readonly Dictionary<int, int[]> PreBubble = [];

    /// <summary>Row k, column 2: points for each shot left over when k shots are left (row 14 for 14 or more).</summary>
    public static int[,] PointReward = new int[PointRewardRows, PointRewardColumns];

    // The rule tables are the package's, read once a run; a fresh world keeps them.
    static GlobalData() => GameWideState.Register(static () =>
    {
        gameMode = GameMode.PUZZLE_MODE;
        Level = 1;
    });

    public static int GetCurrentLevel() => Level;

    public static void SetCurrentLevel(int lvl) => Level = lvl;

    /// <summary>
    /// Reads the rule tables once; later calls keep the first result. False, with the error
    /// logged and every table left as it was, when a table is missing from the package.
    /// </summary>
    public static bool LoadLevelData()
    {
        if (DataLoaded)
        {
            return true;
        }

        // Parse everything before touching a table, so a broken package leaves no half-filled tables.
        if (MyUtilities.ParseFile(AimDataFile, 6) is not { } aim
            || MyUtilities.ParseFile(StarEvaluateFile, 5) is not { } stars
            || MyUtilities.ParseFile(PreBubbleFile, 6) is not { } preBubble
            || MyUtilities.ParseFile(ScoreRulesFile, PointRewardColumns) is not { } scoreRules)
        {
            Log.Error("Level tables not loaded: a rule table is missing from the package");
            return false;
        }

        // Line r describes level r + 1; the level number in column 0 is for people, not read.
        for (int r = 0; r < aim.GetLength(0); r++)
        {
            LevelRequire[r + 1] = aim[r, 2];
        }
        for (int r = 0; r < stars.GetLength(0); r++)
        {
            StarTarget[r + 1] = Columns(stars, r, 1, 4);
        }
        for (int r = 0; r < preBubble.GetLength(0); r++)
        {
            PreBubble[r + 1] = Columns(preBubble, r, 1, 5);
        }
        PointReward = scoreRules;
        DataLoaded = true;
        return true;
    }

    /// <summary>Back to the state before the first load, so each test reads the tables afresh.</summary>
    internal static void ResetTables()
    {
        LevelRequire.Clear();
        StarTarget.Clear();
        PreBubble.Clear();
        PointReward = new int[PointRewardRows, PointRewardColumns];
        DataLoaded = false;
    }

    private static int[] Columns(int[,] grid, int row, int first, int count)
    {
        var values = new int[count];
        for (int j = 0; j < count; j++)
        {
            values[j] = grid[row, first + j];
        }
        return values;
    }
}
