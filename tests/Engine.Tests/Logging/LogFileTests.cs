using System.Globalization;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Tests.Logging;

/// <summary>The log file is capped: past its size it is set aside once and started afresh.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-log-").FullName;
    private readonly long _cap = Log.MaxFileBytes;
    private readonly bool _console = Log.ConsoleEnabled;

    public LogFileTests()
    {
        Log.MaxFileBytes = 2000;
        Log.ConsoleEnabled = false;
    }

    private string LogPath => Path.Combine(_folder, "BubbleGrove.log");

    public void Dispose()
    {
        Log.CloseFile();
        Log.MaxFileBytes = _cap;
        Log.ConsoleEnabled = _console;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_long_run_keeps_the_log_and_its_predecessor_under_the_cap_and_loses_no_recent_line()
    {
        Log.OpenFile(LogPath);
        for (int i = 0; i < 500; i++)
        {
            Log.Info($"line {i} of a long run");
        }
        Log.CloseFile();

        Assert.InRange(new FileInfo(LogPath).Length, 1, 2000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1900, 2100);
        var kept = File.ReadAllLines(LogPath + ".1").Concat(File.ReadAllLines(LogPath)).ToList();
        Assert.EndsWith("line 499 of a long run", kept[^1]);
        // The two files hold an unbroken run of the latest lines.
        var messages = kept.Select(l => l[l.IndexOf("line ", StringComparison.Ordinal)..]).ToList();
        int first = int.Parse(messages[0].Split(' ')[1], CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(first, 500 - first).Select(n => $"line {n} of a long run"), messages);
    }

    [Theory]
    [InlineData(2500, true)]
    [InlineData(500, false)]
    public void A_log_left_too_big_by_an_earlier_run_is_set_aside_at_opening(int size, bool setAside)
    {
        File.WriteAllText(LogPath, new string('x', size - 1) + "\n");

        Log.OpenFile(LogPath);
        Log.Info("started");
        Log.CloseFile();

        Assert.Equal(setAside, File.Exists(LogPath + ".1"));
        Assert.Equal(setAside ? 1 : 2, File.ReadAllLines(LogPath).Length);
    }
}
