/*
 * Compares a bench scene's frame times with those of the floor program. Within a round the scene
 * must run first, because the draw count it reports decides how many sprites the floor draws. The
 * frame times of the rounds are pooled on each side, and two rows come out of them, the median and
 * the 99th percentile.
 */
using System.Globalization;

namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// Frame time in the real window against a bare raylib loop that draws as many sprites per frame,
/// in alternating rounds so both see the same state of the machine.
/// </summary>
internal sealed class FrameCostMeasure(string scene, string description, params string[] sceneArguments) : IMeasure
{
    private const string Frames = "600";
    private const string Warmup = "120";

    public string Title => $"frame cost: {description}";

    public int Number => 3;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        var game = new List<double>();
        var floor = new List<double>();
        // These three are overwritten in each round, so the row texts show the last round's
        // figures.
        double draws = 0;
        double switches = 0;
        string level = "";
        int rounds = context.Rounds(3);
        for (int round = 0; round < rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round + 1} of {rounds}");
            var run = context.Bench($"window-{scene}", ["window", "--scenario", scene, .. sceneArguments, "--frames", Frames, "--warmup", Warmup]);
            game.AddRange(run.Values("frame_ms"));
            draws = run.Value("draws_per_frame");
            switches = run.Value("switches_per_frame");
            level = run.LevelNote;
            // The reported draws per frame can be fractional, so 412.4 is passed to the floor as
            // "412".
            string count = Math.Round(draws).ToString(CultureInfo.InvariantCulture);
            floor.AddRange(context.Floor("floor-sprites", ["sprites", "--count", count, "--frames", Frames, "--warmup", Warmup]).Values("frame_ms"));
        }

        string reference = $"bare raylib loop, {Math.Round(draws)} sprites";
        // Each percentile is taken over the pooled frames, not averaged from one percentile per
        // round, so a slow round weighs on the 99th through its own frames.
        foreach (var (label, percent) in new[] { ("median", 50.0), ("99th percentile", 99.0) })
        {
            double ours = Statistics.Percentile(game, percent);
            double bare = Statistics.Percentile(floor, percent);
            yield return new TableRow(Number, $"Frame time, {label}: {description}{level}, {Math.Round(draws)} draws and {Math.Round(switches)} texture switches per frame, real window", Figures.Milliseconds(ours),
                $"{reference}: {Figures.Milliseconds(bare)}", Ratio.Of(ours, bare));
        }
    }
}
