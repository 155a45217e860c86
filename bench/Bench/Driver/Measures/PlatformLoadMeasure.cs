using System.Globalization;

namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The platform server on this machine under 200 players who each submit a match a second: the
/// 99th-percentile latency of a submission, beside a bare ASP.NET Core endpoint under the same load
/// in the same process. The workload fails when a submission failed or a score was lost or doubled.
/// </summary>
internal sealed class PlatformLoadMeasure : IMeasure
{
    private const int Players = 200;

    public string Title => "platform server under load";

    public int Number => 7;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        MeasureContext.Progress(Title);
        string seconds = (context.Quick ? 5 : 30).ToString(CultureInfo.InvariantCulture);
        ChildRun run = context.Bench("platform-load", "platform", "--players", Players.ToString(CultureInfo.InvariantCulture), "--seconds", seconds);
        double platform = run.Value("platform_p99_ms");
        double bare = run.Value("bare_p99_ms");
        yield return new TableRow(Number,
            $"Platform server: {Players} players each submitting an encrypted match score once a second for {seconds} s "
            + $"({run.Value("submissions"):F0} submissions, {run.Value("errors"):F0} errors, {run.Value("stored"):F0} stored once each), 99th-percentile latency (median {Figures.Milliseconds(run.Value("platform_p50_ms"))})",
            Figures.Milliseconds(platform),
            $"bare ASP.NET Core endpoint reading the same form, same load: {Figures.Milliseconds(bare)} (median {Figures.Milliseconds(run.Value("bare_p50_ms"))})",
            Ratio.Of(platform, bare));
    }
}
