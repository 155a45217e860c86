namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The game's executable from process start to its first presented frame, against a bare raylib
/// window started the same way, in alternating rounds after one warm-up run of each (the shader
/// cache and the file cache are warm for both).
/// </summary>
internal sealed class StartupMeasure(string sceneName, params string[] gameArguments) : IMeasure
{
    public string Title => $"start-up to the first frame of {sceneName}";

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        var game = new List<double>();
        var floor = new List<double>();
        int rounds = context.Rounds(7);
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round} of {rounds}");
            double ours = FirstFrame(context.Game("startup-game", [.. gameArguments, "--frames", "1"]));
            double bare = FirstFrame(context.Floor("startup-floor", "first-frame", "--frames", "1"));
            if (round > 0)
            {
                game.Add(ours);
                floor.Add(bare);
            }
        }

        double median = Statistics.Median(game);
        double reference = Statistics.Median(floor);
        yield return new TableRow(5, $"Start-up: process start to the first presented frame of {sceneName} (median of {rounds})",
            Figures.Milliseconds(median), $"bare raylib window: {Figures.Milliseconds(reference)}", Ratio.Of(median, reference));
    }

    private static double FirstFrame(ChildRun run) =>
        run.FirstFrameMs ?? throw new InvalidOperationException($"The program never printed \"{ChildProcess.FirstFrameLine}\".");
}
