namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The game's executable from process start to the first presented frame of a scene with the web
/// view's browser starting in the background, against the same start without a browser
/// (--browser off), in alternating rounds after one warm-up run of each.
/// </summary>
internal sealed class BrowserStartupMeasure(string sceneName) : IMeasure
{
    public string Title => $"start-up to the first frame of {sceneName}, with and without the browser";

    public int Number => 6;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        string marker = $"First frame of scene \"{sceneName}\" presented.";
        var with = new List<double>();
        var without = new List<double>();
        int rounds = context.Rounds(7);
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round} of {rounds}");
            double ours = context.Game("startup-browser", ["--scene", sceneName, "--frames", "3"], marker).MarkedAtMs!.Value;
            double bare = context.Game("startup-no-browser", ["--scene", sceneName, "--frames", "3", "--browser", "off"], marker).MarkedAtMs!.Value;
            if (round > 0)
            {
                with.Add(ours);
                without.Add(bare);
            }
        }

        double median = Statistics.Median(with);
        double reference = Statistics.Median(without);
        yield return new TableRow(Number, $"Start-up with the browser started in the background: process start to the first presented frame of {sceneName} (median of {rounds})",
            Figures.Milliseconds(median), $"the game without a browser (--browser off): {Figures.Milliseconds(reference)}", Ratio.Of(median, reference));
    }
}
