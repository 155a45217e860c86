using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Layout;
using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>All 120 levels and the rule tables as file texts, from the design, the calibration and a seed.</summary>
internal static class Forge
{
    public const long DefaultSeed = 120;

    public static string LayoutFileName(int level) => $"config_level_data_{level}.txt";

    /// <summary>The levels of the design table, made with <paramref name="seed"/>, each in the draft the variant table picked.</summary>
    /// <exception cref="FormatException">The design cannot be met; the message names the level.</exception>
    public static IReadOnlyList<GeneratedLevel> Levels(ForgePaths paths, long seed)
    {
        var variants = File.Exists(paths.Variants) ? VariantTable.Load(paths.Variants) : new Dictionary<int, VariantChoice>();
        return Levels(paths, seed, level => variants.TryGetValue(level, out var v) ? v.Variant : 0);
    }

    /// <summary>The levels of the design table with the draft <paramref name="variantOf"/> names for each.</summary>
    public static IReadOnlyList<GeneratedLevel> Levels(ForgePaths paths, long seed, Func<int, int> variantOf) =>
        [.. DesignTable.Load(paths.DesignTable).Select(d => LevelGenerator.Generate(d, seed, paths.HandFolder, variantOf(d.Level)))];

    /// <summary>File name → text of every file the forge writes into MapData.</summary>
    public static IReadOnlyDictionary<string, string> Files(IReadOnlyList<GeneratedLevel> levels, IReadOnlyDictionary<int, LevelRules> rules)
    {
        var files = new Dictionary<string, string>();
        foreach (var level in levels)
        {
            files[LayoutFileName(level.Design.Level)] = LayoutFile.Write(level.Layout);
        }
        foreach (var (name, text) in RuleTables.Write([.. levels.Select(l => l.Design)], rules))
        {
            files[name] = text;
        }
        return files;
    }

    /// <summary>Writes the files whose text changed; returns how many it wrote.</summary>
    public static int WriteFiles(string folder, IReadOnlyDictionary<string, string> files)
    {
        Directory.CreateDirectory(folder);
        int written = 0;
        foreach (var (name, text) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path) || File.ReadAllText(path) != text)
            {
                File.WriteAllText(path, text);
                written++;
            }
        }
        return written;
    }
}
