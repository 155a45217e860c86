namespace BubbleGrove.Bench.Driver;

/// <summary>
/// The programs the driver starts, from the same build as itself: this bench (its workload
/// modes), the bare raylib floor and the game's executable.
/// </summary>
internal sealed record BenchPrograms(string RepositoryRoot, string Bench, string Floor, string Game)
{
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
            Output("src/Desktop", "BubbleGrove.dll"));
        foreach (string program in new[] { programs.Bench, programs.Floor, programs.Game })
        {
            if (!File.Exists(program))
            {
                throw new InvalidOperationException($"{program} is missing: build BubbleGrove.slnx in {configuration} first.");
            }
        }
        return programs;
    }
}
