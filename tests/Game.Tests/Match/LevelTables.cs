using System.Text;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>
/// Rule tables and level layouts for one test, fed as in-memory text resources and read afresh
/// by the next table load; everything is removed again when the test ends. Every level of the
/// tables defaults to 1 squirrel, 30 shots and stars at 1000 / 2000 / 3000; bonuses default to 0.
/// </summary>
internal sealed class LevelTables : IDisposable
{
    public const int LevelCount = GlobalData.LastLevel;

    private readonly int[] _squirrels = Enumerable.Repeat(1, LevelCount + 1).ToArray();
    private readonly int[][] _stars = Enumerable.Range(0, LevelCount + 1).Select(_ => new[] { 30, 1000, 2000, 3000 }).ToArray();
    private readonly int[] _bonus = new int[15];
    private readonly List<string> _names = [];

    public LevelTables() => GlobalData.ResetTables();

    public LevelTables Level(int level, int squirrels = 1, int shots = 30, int oneStar = 1000, int twoStars = 2000, int threeStars = 3000)
    {
        _squirrels[level] = squirrels;
        _stars[level] = [shots, oneStar, twoStars, threeStars];
        return this;
    }

    public LevelTables Bonus(int leftOver, int pointsEach)
    {
        _bonus[leftOver] = pointsEach;
        return this;
    }

    /// <summary>
    /// A layout given top row first, cells separated by spaces, "." for an empty cell. The top row
    /// is left-aligned (11 cells), the next indented (10 cells), and so on; an odd number of rows
    /// with the bottom row's first cell empty keeps the file's row parity that way.
    /// </summary>
    public LevelTables Layout(int level, params string[] rowsTopFirst)
    {
        if (rowsTopFirst.Length % 2 == 0 || rowsTopFirst[^1].Split(' ')[0] != ".")
        {
            throw new ArgumentException("Give an odd number of rows whose bottom row starts with an empty cell.");
        }
        var file = new StringBuilder();
        for (int depth = rowsTopFirst.Length - 1; depth >= 0; depth--)
        {
            var line = new string[21];
            Array.Fill(line, "0");
            string[] cells = rowsTopFirst[depth].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int x = 0; x < cells.Length; x++)
            {
                line[(depth % 2 == 0 ? 20 : 19) - 2 * x] = cells[x] == "." ? "0" : cells[x];
            }
            file.Append(string.Join('\t', line)).Append('\n');
        }
        Register(MapData.LevelResourceName(level), file.ToString());
        return this;
    }

    /// <summary>Publishes the rule tables; the next <see cref="GlobalData.LoadLevelData"/> reads them.</summary>
    public LevelTables Publish()
    {
        Register("MapData/config_aim_data", Lines(LevelCount, r => $"{r + 1}\t0\t{_squirrels[r + 1]}\t0\t0\t0"));
        Register("MapData/config_star_evaluate_data", Lines(LevelCount, r => $"{r + 1}\t{string.Join('\t', _stars[r + 1])}"));
        Register("MapData/pre_five_bubble_data", Lines(LevelCount, r => $"{r + 1}\t0\t0\t0\t0\t0"));
        Register("MapData/ScoreRulesData", Lines(_bonus.Length, r => $"{r}\t0\t{_bonus[r]}"));
        GlobalData.ResetTables();
        return this;
    }

    public void Dispose()
    {
        foreach (string name in _names)
        {
            TextResources.RemoveText(name);
        }
        GlobalData.ResetTables();
    }

    private void Register(string name, string text)
    {
        TextResources.RegisterText(name, text);
        _names.Add(name);
    }

    private static string Lines(int count, Func<int, string> line) =>
        string.Concat(Enumerable.Range(0, count).Select(r => line(r) + "\n"));
}
