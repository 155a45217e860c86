namespace BubbleGrove.Bench.Driver;

/// <summary>What every measure works with: the programs, a runner for their processes, a scratch folder and the run's size.</summary>
internal sealed class MeasureContext(BenchPrograms programs, string workFolder, bool quick)
{
    public BenchPrograms Programs { get; } = programs;

    public ChildProcess Children { get; } = new(Directory.CreateDirectory(Path.Combine(workFolder, "logs")).FullName);

    /// <summary>Where measures keep their scratch files (data folders, memory figures).</summary>
    public string WorkFolder { get; } = workFolder;

    /// <summary>A smaller run for trying the harness out; the committed report comes from a full one.</summary>
    public bool Quick { get; } = quick;

    public int Rounds(int full) => Quick ? 1 : full;

    /// <summary>Runs a mode of this bench in its own process.</summary>
    public ChildRun Bench(string name, params string[] arguments) =>
        Children.Run(name, "dotnet", [Programs.Bench, .. arguments]);

    /// <summary>Runs a mode of this bench in its own process with extra environment variables.</summary>
    public ChildRun Bench(string name, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        Children.Run(name, "dotnet", [Programs.Bench, .. arguments], environment: environment);

    /// <summary>Runs the bare raylib floor.</summary>
    public ChildRun Floor(string name, string[] arguments, string? marker = null) =>
        Children.Run(name, "dotnet", [Programs.Floor, .. arguments], marker);

    /// <summary>Runs the game's own executable with a scratch data folder and a scratch cache folder.</summary>
    public ChildRun Game(string name, string[] arguments, string? marker = null) =>
        Children.Run(name, "dotnet", [Programs.Game, "--data-dir", GameDataFolder, .. arguments], marker);

    public string GameDataFolder => Path.Combine(WorkFolder, "game-data");

    /// <summary>The XDG cache home of every process of the run: the game's painted art and sounds are kept there between them.</summary>
    public string GameCacheFolder => Path.Combine(WorkFolder, "cache");

    /// <summary>Empties the game's cache folder, so the next run makes its art and sounds anew.</summary>
    public void ClearGameCache()
    {
        if (Directory.Exists(GameCacheFolder))
        {
            Directory.Delete(GameCacheFolder, recursive: true);
        }
    }

    public static void Progress(string message) => Console.Error.WriteLine($"bench: {message}");
}
