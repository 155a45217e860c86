namespace BubbleGrove.LevelForge;

/// <summary>Where the forge reads its design and writes the game's data, all inside one repository.</summary>
internal sealed record ForgePaths(string Repository)
{
    public const string SolutionFile = "BubbleGrove.slnx";

    public string DesignFolder => Path.Combine(Repository, "tools", "LevelForge", "design");

    public string DesignTable => Path.Combine(DesignFolder, "levels.tsv");

    public string HandFolder => Path.Combine(DesignFolder, "hand");

    public string Calibration => Path.Combine(DesignFolder, "calibration.tsv");

    public string Variants => Path.Combine(DesignFolder, "variants.tsv");

    public string MapData => Path.Combine(Repository, "src", "Game", "resources", "MapData");

    public string Report => Path.Combine(Repository, "docs", "levels-report.md");

    /// <summary>The repository that holds <paramref name="start"/> (the folder with the solution file), or null.</summary>
    public static ForgePaths? Find(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return new ForgePaths(dir.FullName);
            }
        }
        return null;
    }
}
