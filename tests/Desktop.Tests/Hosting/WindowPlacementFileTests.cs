/*
 * Checks that a window's place, size and fullscreen flag survive a write and a read, and that
 * unusable text yields null instead of an exception. Each test works on a file in its own
 * temporary folder, and the failure cases capture the log around the read. A missing file and a
 * bad file both give null, but only the bad one may log an error.
 */
using BubbleGrove.Desktop.Settings;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Desktop.Tests.Hosting;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, WindowPlacementFile.FileName);

    [Theory]
    [InlineData(120, 40, 540, 960, false)]
    [InlineData(-1200, 0, 1080, 1920, true)]
    public void A_placement_reads_back_as_it_was_written(int x, int y, int width, int height, bool fullscreen)
    {
        var placement = new WindowPlacement(x, y, width, height, fullscreen);

        WindowPlacementFile.Write(FilePath, placement);

        Assert.Equal(placement, WindowPlacementFile.Read(FilePath));
    }

    [Fact]
    public void A_fresh_data_folder_has_no_placement_and_logs_nothing()
    {
        using var log = new TestSupport.Logging.LogCapture();

        Assert.Null(WindowPlacementFile.Read(FilePath));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Several rows hold five integers and are still refused: a width of 20, a height of 99999, an
    /// x of 9999999 and a flag of 2 show that values are range-checked as well as parsed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 10 540 960")]
    [InlineData("10 10 540 960 2")]
    [InlineData("10 10 540 960 yes")]
    [InlineData("a 10 540 960 0")]
    [InlineData("10 10 20 960 0")]
    [InlineData("10 10 540 99999 0")]
    [InlineData("9999999 10 540 960 0")]
    [InlineData("10 10 540 960 0 extra")]
    public void A_malformed_placement_is_logged_and_the_window_opens_at_its_default_place(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = new TestSupport.Logging.LogCapture();

        Assert.Null(WindowPlacementFile.Read(FilePath));
        Assert.Contains(log.Errors, e => e.Contains("malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // The text opens with a well-formed placement, so it is the 10,000 trailing spaces that
        // must get it refused.
        File.WriteAllText(FilePath, "10 10 540 960 0" + new string(' ', 10_000));
        using var log = new TestSupport.Logging.LogCapture();

        Assert.Null(WindowPlacementFile.Read(FilePath));
        Assert.Single(log.Errors);
    }
}
