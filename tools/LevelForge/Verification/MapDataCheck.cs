/*
 * Loads the files through the game's own parser and layout loader and turns what they log or
 * return into a list of problems. The rule tables go first, because the aim table yields the
 * squirrel counts that each level's layout is then checked against. Texts are registered in the
 * shared text resources and errors are caught by a listener on the shared log, so both are undone
 * at the end.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>
/// Reads a MapData folder the way the game does and lists every problem: a missing file, a line
/// with the wrong field count, a field that is not a number, a layout the loader rejects, a table
/// too short for the levels, a level asking for more squirrels than its layout holds.
/// </summary>
internal static class MapDataCheck
{
    /// <summary>
    /// Columns is the field count handed to the parser; Lines is a minimum, so longer tables pass.
    /// </summary>
    private static readonly (string File, int Columns, int Lines)[] Tables =
    [
        (RuleTables.AimFile, 6, DesignTable.Levels),
        (RuleTables.StarFile, 5, DesignTable.Levels),
        (RuleTables.PreBubbleFile, 6, DesignTable.Levels),
        (RuleTables.ScoreRulesFile, 3, RuleTables.ScoreRuleRows),
    ];

    /// <summary>
    /// An empty list means no problem was found. Missing files become entries, not exceptions, and
    /// checking goes on with the next file.
    /// </summary>
    public static List<string> Problems(string folder)
    {
        var problems = new List<string>();
        var registered = new List<string>();
        void Problem(string file, string what) => problems.Add($"{file}: {what}");
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
        Log.Listener += Listen;
        try
        {
            // Registers the file's text under its MapData name, then parses it by that name. Gives
            // null when the file is missing or the parser returns no grid.
            int[,]? Parse(string file, int columns)
            {
                string path = Path.Combine(folder, file);
                if (!File.Exists(path))
                {
                    Problem(file, "missing");
                    return null;
                }
                string name = "MapData/" + Path.GetFileNameWithoutExtension(file);
                TextResources.RegisterText(name, File.ReadAllText(path));
                registered.Add(name);
                // Drops messages left from earlier files, which would otherwise be reported
                // against this one.
                errors.Clear();
                var grid = MyUtilities.ParseFile(name, columns);
                foreach (string e in errors)
                {
                    Problem(file, e);
                }
                // A -1 anywhere counts as an unreadable field. It is reported once per file, and
                // the grid is still used.
                if (grid is not null && grid.Cast<int>().Contains(-1))
                {
                    Problem(file, "a field is not a whole number");
                }
                return grid;
            }

            var require = new Dictionary<int, int>();
            foreach (var (file, columns, lines) in Tables)
            {
                if (Parse(file, columns) is { } grid)
                {
                    if (grid.GetLength(0) < lines)
                    {
                        Problem(file, $"{grid.GetLength(0)} lines, at least {lines} expected");
                    }
                    if (file == RuleTables.AimFile)
                    {
                        for (int r = 0; r < grid.GetLength(0); r++)
                        {
                            // Row 0 belongs to level 1; the third field is the number of squirrels
                            // the level asks for.
                            require[r + 1] = grid[r, 2];
                        }
                    }
                }
            }
            for (int level = 1; level <= DesignTable.Levels; level++)
            {
                string file = Forge.LayoutFileName(level);
                // This call also registers the layout text, so it must come before LoadData, which
                // is given only the level number.
                if (Parse(file, Layout.LayoutFile.Columns) is null)
                {
                    continue;
                }
                // Parse errors are already listed, so only what the loader itself logs should
                // reach the message below.
                errors.Clear();
                var map = new MapData();
                if (!map.LoadData(level))
                {
                    Problem(file, string.Join("; ", errors.DefaultIfEmpty("the layout does not load")));
                    continue;
                }
                int squirrels = map.BubbleData.Count(e => Generation.BubbleValues.IsSquirrel(e[2]));
                // Levels without an aim row are skipped, as the missing or short table is already
                // reported. Asking for 4 of 4 squirrels passes; 5 of 4, or 0, is a problem.
                if (require.TryGetValue(level, out int needed) && (needed < 1 || needed > squirrels))
                {
                    Problem(RuleTables.AimFile, $"line {level}: level {level} asks for {needed} squirrels, its layout {file} holds {squirrels}");
                }
            }
        }
        finally
        {
            // Runs even when a load throws; otherwise the listener and this folder's texts would
            // stay in place for later code.
            Log.Listener -= Listen;
            foreach (string name in registered)
            {
                TextResources.RemoveText(name);
            }
        }
        return problems;
    }
}
