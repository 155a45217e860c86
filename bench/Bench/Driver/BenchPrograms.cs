namespace BubbleGrove.Bench.Driver;

/// <summary>
/// The programs the driver starts, from the same build as itself: this bench (its workload
/// modes), the bare raylib floor and the game's executable; and this bench compiled ahead of time
/// as the game is published (tools/bench.sh makes it), for the rows that time code as it ships.
/// </summary>
internal sealed record BenchPrograms(string RepositoryRoot, string Bench, string Floor, string Game, string PublishedBench)
{
    /// <summary>Where tools/bench.sh publishes the ahead-of-time copy, relative to the checkout.</summary>
    public const string PublishedFolder = "artifacts/bench-published";

    public static BenchPrograms Locate()
    {
        string own = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string framework = Path.GetFileName(own);
        string configuration = Path.GetFileName(Path.GetDirectoryName(own)!);
        var root = new DirectoryInfo(own);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "BubbleGrove.slnx")))
        {
            root = root.Parent;
        }
        if (root is null)
        {
            throw new InvalidOperationException($"{own} is not inside a BubbleGrove checkout.");
        }
        string Output(string project, string assembly) =>
            Path.Combine(root.FullName, project, "bin", configuration, framework, assembly);

        var programs = new BenchPrograms(
            root.FullName,
            Path.Combine(own, "BubbleGrove.Bench.dll"),
            Output("bench/RaylibFloor", "BubbleGrove.RaylibFloor.dll"),
            Output("src/Desktop", "BubbleGrove.dll"),
            Path.Combine(root.FullName, PublishedFolder, "BubbleGrove.Bench.dll"));
        foreach (string program in new[] { programs.Bench, programs.Floor, programs.Game })
        {
            if (!File.Exists(program))
            {
                throw new InvalidOperationException($"{program} is missing: build BubbleGrove.slnx in {configuration} first.");
            }
        }
        return programs;
    }

    /// <summary>The ahead-of-time copy; missing when the bench was built but not published.</summary>
    public string RequirePublishedBench() =>
        File.Exists(PublishedBench)
            ? PublishedBench
            : throw new InvalidOperationException($"{PublishedBench} is missing: tools/bench.sh publishes it (dotnet publish bench/Bench -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o {PublishedFolder}).");
}
