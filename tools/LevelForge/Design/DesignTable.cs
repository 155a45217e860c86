/*
 * Reads the tab-separated design table into LevelDesign records and refuses it at the first
 * mistake with a FormatException that says where. Parse skips blank and comment lines, insists on
 * the header, then sends each further line through ParseLine, which relies on Number, Text and
 * Mechanics to check single fields. Once all lines are read, Parse checks the sequence as a whole.
 * The returned list is therefore complete and in order, and callers depend on that when they look
 * up a level as designs[level - 1].
 */
using System.Globalization;
using BubbleGrove.Game.Data;

namespace BubbleGrove.LevelForge.Design;

/// <summary>
/// The design table: a TAB-separated file with a header line and one line per level (lines starting
/// with # are comments). Columns: level, section, name, hand, shape, colouring, mechanics, colours,
/// squirrels, require, rows, difficulty.
/// </summary>
internal static class DesignTable
{
    public const int Levels = GlobalData.LastLevel;
    public const int SectionSize = 10;

    private static readonly string[] Header =
        ["level", "section", "name", "hand", "shape", "colouring", "mechanics", "colours", "squirrels", "require", "rows", "difficulty"];

    public static IReadOnlyList<LevelDesign> Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <exception cref="FormatException">A line of the table is malformed; the message names it.</exception>
    public static IReadOnlyList<LevelDesign> Parse(string text, string source)
    {
        var designs = new List<LevelDesign>();
        bool headerSeen = false;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on \n and trimming \r accepts both Windows and Unix line ends; a leftover
            // \r would otherwise spoil the last column.
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            string[] fields = line.Split('\t');
            // Counts skipped lines as well, so the number matches what an editor shows.
            string where = $"{source} line {i + 1}";
            if (!headerSeen)
            {
                // Names, order and case must all match, because ParseLine picks its fields by
                // position.
                if (!fields.SequenceEqual(Header))
                {
                    throw new FormatException($"{where}: the header must be: {string.Join(' ', Header)}");
                }
                headerSeen = true;
                continue;
            }
            if (fields.Length != Header.Length)
            {
                throw new FormatException($"{where}: {fields.Length} fields, expected {Header.Length}");
            }
            designs.Add(ParseLine(fields, where));
        }

        // Demands levels 1, 2, 3 and so on without gaps, repeats or swaps. A table that merely
        // stops early passes this loop and is caught by the count check after it.
        for (int i = 0; i < designs.Count; i++)
        {
            if (designs[i].Level != i + 1)
            {
                throw new FormatException($"{source}: level {designs[i].Level} where level {i + 1} was expected");
            }
        }
        if (designs.Count != Levels)
        {
            throw new FormatException($"{source}: {designs.Count} levels, expected {Levels}");
        }
        return designs;
    }

    private static LevelDesign ParseLine(string[] f, string where)
    {
        int level = Number(f[0], "level", where, 1, Levels);
        int section = Number(f[1], "section", where, 1, Levels / SectionSize);
        // Integer division groups the levels in tens: level 10 gives 9 / 10 + 1 = 1 and level 11
        // gives 10 / 10 + 1 = 2.
        if (section != (level - 1) / SectionSize + 1)
        {
            throw new FormatException($"{where}: level {level} belongs to section {(level - 1) / SectionSize + 1}, not {section}");
        }
        string[] squirrels = f[8].Split(':');
        if (squirrels.Length != 2)
        {
            throw new FormatException($"{where}: squirrels must be COUNT:PLACEMENT, got \"{f[8]}\"");
        }
        int count = Number(squirrels[0], "squirrels", where, 1, 12);
        // The upper bound is the count just read, so a level with 3 squirrels can ask for 1 to 3
        // rescues but not 4.
        int require = Number(f[9], "require", where, 1, count);
        // A hand of "-" becomes null, which marks a generated level. Shape and colouring are taken
        // over unchecked; an unknown colouring only fails later, in Colouring.Paint.
        return new LevelDesign(
            level,
            section,
            Text(f[2], "name", where),
            f[3] == "-" ? null : Text(f[3], "hand", where),
            f[4],
            f[5],
            Mechanics(f[6], where),
            Number(f[7], "colours", where, 2, 8),
            count,
            Text(squirrels[1], "squirrel placement", where),
            require,
            Number(f[10], "rows", where, 3, 31),
            Number(f[11], "difficulty", where, 1, 100));
    }

    private static IReadOnlyList<MechanicUse> Mechanics(string field, string where)
    {
        if (field == "-")
        {
            return [];
        }
        var uses = new List<MechanicUse>();
        foreach (string item in field.Split(','))
        {
            string[] parts = item.Split(':');
            // Enum.TryParse also accepts digits, so "42:rings" would get through without
            // IsDefined, which rejects values that have no member.
            if (parts.Length != 2 || !Enum.TryParse(parts[0], ignoreCase: true, out Mechanic kind) || !Enum.IsDefined(kind) || parts[1].Length == 0)
            {
                throw new FormatException($"{where}: \"{item}\" is not MECHANIC:PLACEMENT with a mechanic among {string.Join(", ", Enum.GetNames<Mechanic>()).ToLowerInvariant()}");
            }
            uses.Add(new MechanicUse(kind, parts[1]));
        }
        return uses;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so signs and blanks are refused, and a number too
    /// large for an int fails to parse and gets the same message. Both bounds are inclusive.
    /// </summary>
    private static int Number(string text, string column, string where, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
        {
            throw new FormatException($"{where}: {column} must be a whole number from {min} to {max}, got \"{text}\"");
        }
        return value;
    }

    /// <summary>
    /// The "-" that marks an absent value in other columns counts as empty here, so a required
    /// column cannot be skipped with it.
    /// </summary>
    private static string Text(string text, string column, string where) =>
        text.Length > 0 && text != "-" ? text : throw new FormatException($"{where}: {column} is empty");
}
