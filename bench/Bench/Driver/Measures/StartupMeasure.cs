namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The game's executable from process start to the first presented frame of a scene, against a
/// bare raylib window started the same way to its first frame, in alternating rounds after one
/// warm-up run of each (the shader cache and the file cache are warm for both).
/// </summary>
internal sealed class StartupMeasure(string sceneName) : IMeasure
{
    private const string FloorMarker = "First frame presented.";

    public string Title => $"start-up to the first frame of {sceneName}";

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        string marker = $"First frame of scene \"{sceneName}\" presented.";
        var game = new List<double>();
        var floor = new List<double>();
        int rounds = context.Rounds(7);
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round} of {rounds}");
            double ours = context.Game("startup-game", ["--scene", sceneName, "--frames", "3"], marker).MarkedAtMs!.Value;
            double bare = context.Floor("startup-floor", ["first-frame", "--frames", "1"], FloorMarker).MarkedAtMs!.Value;
            if (round > 0)
            {
                game.Add(ours);
                floor.Add(bare);
            }
        }

        double median = Statistics.Median(game);
        double reference = Statistics.Median(floor);
        yield return new TableRow(5, $"Start-up: process start to the first presented frame of {sceneName} (median of {rounds})",
            Figures.Milliseconds(median), $"bare raylib window to its first frame: {Figures.Milliseconds(reference)}", Ratio.Of(median, reference));
    }
}
