namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The game's executable from process start to the first presented frame of a scene, against a
/// bare raylib window started the same way to its first frame, in alternating rounds after one
/// warm-up run of each (the shader cache and the file cache are warm for both); the game both with
/// its art cache filled and with it emptied before the run.
/// </summary>
internal sealed class StartupMeasure(string sceneName) : IMeasure
{
    private const string FloorMarker = "First frame presented.";

    public string Title => $"start-up to the first frame of {sceneName}";

    public int Number => 5;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        string marker = $"First frame of scene \"{sceneName}\" presented.";
        string[] arguments = ["--scene", sceneName, "--frames", "3"];
        var warm = new List<double>();
        var cold = new List<double>();
        var floor = new List<double>();
        int rounds = context.Rounds(7);
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round} of {rounds}");
            context.ClearGameCache();
            double first = context.Game("startup-game-cold", arguments, marker).MarkedAtMs!.Value;
            double again = context.Game("startup-game", arguments, marker).MarkedAtMs!.Value;
            double bare = context.Floor("startup-floor", ["first-frame", "--frames", "1"], FloorMarker).MarkedAtMs!.Value;
            if (round > 0)
            {
                cold.Add(first);
                warm.Add(again);
                floor.Add(bare);
            }
        }

        double reference = Statistics.Median(floor);
        string bareWindow = $"bare raylib window to its first frame: {Figures.Milliseconds(reference)}";
        foreach (var (times, cache) in new[] { (warm, "its art from the cache an earlier run filled"), (cold, "an empty cache: all its art painted (a first run, or one after a change of the art)") })
        {
            double median = Statistics.Median(times);
            yield return new TableRow(Number, $"Start-up: process start to the first presented frame of {sceneName}, {cache} (median of {rounds})",
                Figures.Milliseconds(median), bareWindow, Ratio.Of(median, reference));
        }
    }
}
