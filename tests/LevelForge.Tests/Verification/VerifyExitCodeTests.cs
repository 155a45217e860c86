/*
 * Runs the real verify command in process against a private copy of the map data and checks the
 * exit code it returns. A test first damages or edits that copy through MatchFolder, then calls
 * Verify, and where input is refused it also looks for the file's name in the captured error log.
 */
using System.CommandLine;
using BubbleGrove.LevelForge.Commands;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Tests.Support;

namespace BubbleGrove.LevelForge.Tests.Verification;

/// <summary>`verify` exits 0 when every level is won, 1 when one never is, 2 when a file does not parse cleanly.</summary>
public sealed class VerifyExitCodeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so edits to the folder do not reach
    /// the next test.
    /// </summary>
    private readonly MatchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_level_the_bot_wins_passes()
    {
        Assert.Equal(VerifyCommand.Passed, Verify("--levels", "1", "--runs", "2"));
    }

    [Fact]
    public void A_level_never_won_fails()
    {
        // One shot cannot rescue the two squirrels of the first level.
        _folder.WithLine(RuleTables.StarFile, 1, "1\t1\t350\t900\t1550");

        Assert.Equal(ForgeCommand.Failed, Verify("--levels", "1", "--runs", "2"));
    }

    [Theory]
    [InlineData(RuleTables.AimFile, 4, "4\t0\t3\t0\t0")]
    [InlineData(RuleTables.StarFile, 9, "9\t25\tmany\t800\t1750")]
    [InlineData(RuleTables.AimFile, 2, "2\t0\t9\t0\t0\t0")]
    public void A_file_that_does_not_parse_cleanly_is_refused_before_any_play(string file, int line, string text)
    {
        _folder.WithLine(file, line, text);
        // Capture has to begin before the command runs, or its errors would be missed.
        using var log = new LogCapture();

        Assert.Equal(ForgeCommand.BadInput, Verify("--levels", "1", "--runs", "2"));
        Assert.Contains(log.Errors, e => e.Contains(file, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_layout_is_refused()
    {
        // No --levels is passed here, so the run covers level 77 as well.
        File.Delete(Path.Combine(_folder.Path, Forge.LayoutFileName(77)));
        using var log = new LogCapture();

        Assert.Equal(ForgeCommand.BadInput, Verify("--runs", "1"));
        Assert.Contains(log.Errors, e => e.Contains("config_level_data_77.txt: missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rules and layouts come from the temporary folder, the rest from the repository. The
    /// string writers keep command output off the test console.
    /// </summary>
    private int Verify(params string[] args) =>
        ForgeCommand.Create().Parse(["verify", "--map", _folder.Path, "--repo", Repository.Paths.Repository, "--jobs", "1", .. args])
            .Invoke(new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() });
}
