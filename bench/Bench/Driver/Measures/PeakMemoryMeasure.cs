using System.Globalization;

namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// Peak resident memory of the game's executable over a number of frames, read by GNU time,
/// against a bare raylib window kept open as many frames.
/// </summary>
internal sealed class PeakMemoryMeasure(string description, int frames, params string[] gameArguments) : IMeasure
{
    private const string GnuTime = "/usr/bin/time";

    public string Title => $"peak memory: {description}";

    public int Number => 5;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        MeasureContext.Progress(Title);
        string count = frames.ToString(CultureInfo.InvariantCulture);
        double game = PeakKibibytes(context, "memory-game",
            ["dotnet", context.Programs.Game, "--data-dir", context.GameDataFolder, .. gameArguments, "--frames", count]);
        double floor = PeakKibibytes(context, "memory-floor", ["dotnet", context.Programs.Floor, "first-frame", "--frames", count]);
        yield return new TableRow(Number, $"Peak resident memory: {description}, {frames} frames, art and sounds from the cache of earlier runs",
            Figures.Mebibytes(game), $"bare raylib window: {Figures.Mebibytes(floor)}", Ratio.Of(game, floor));
    }

    /// <summary>The peak resident memory of <paramref name="command"/>, in KiB.</summary>
    public static double PeakKibibytes(MeasureContext context, string name, string[] command, IReadOnlyDictionary<string, string>? environment = null)
    {
        string output = Path.Combine(context.WorkFolder, $"{name}.maxrss");
        context.Children.Run(name, GnuTime, ["--format", "%M", "--output", output, .. command], environment: environment);
        string text = File.ReadAllText(output).Trim();
        return double.Parse(text.Split('\n')[^1], CultureInfo.InvariantCulture);
    }
}
