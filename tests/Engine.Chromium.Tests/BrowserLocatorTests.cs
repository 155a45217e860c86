/*
 * Checks how the browser's executable is chosen, using small script files in a scratch folder that
 * stands in for the PATH. The cases cover the order of the usual names, a path given explicitly,
 * and the message when nothing is found.
 */
namespace BubbleGrove.Engine.Chromium.Tests;

public sealed class BrowserLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-locator-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first row lists google-chrome before chromium and still expects chromium: the preference
    /// is the locator's own, not the order of installation.
    /// </summary>
    [Theory]
    [InlineData(new[] { "google-chrome", "chromium" }, "chromium")]
    [InlineData(new[] { "chromium-browser" }, "chromium-browser")]
    [InlineData(new[] { "google-chrome" }, "google-chrome")]
    public void OnPathTheUsualNamesAreTriedInOrder(string[] installed, string expected)
    {
        foreach (string name in installed)
        {
            Executable(name);
        }

        // A folder that does not exist comes first on the PATH, so the search has to pass over it
        // and go on.
        string? found = BrowserLocator.Find(null, "/nonexistent" + Path.PathSeparator + _folder, out string? problem);

        Assert.Equal(Path.Combine(_folder, expected), found);
        Assert.Null(problem);
    }

    [Fact]
    public void A_given_path_wins_and_must_be_an_executable()
    {
        // A usable chromium lies on the PATH throughout this test, so the null results below also
        // show that a bad given path does not fall back to it.
        Executable("chromium");
        string mine = Executable("my-browser");
        string plain = Path.Combine(_folder, "not-executable");
        // Written without execute permission, unlike the files made by Executable.
        File.WriteAllText(plain, "");

        Assert.Equal(mine, BrowserLocator.Find(mine, _folder, out _));
        Assert.Null(BrowserLocator.Find(plain, _folder, out string? problem));
        Assert.Contains("not an executable", problem);
        Assert.Null(BrowserLocator.Find(Path.Combine(_folder, "missing"), _folder, out _));
    }

    [Fact]
    public void Without_any_browser_the_problem_says_what_to_install()
    {
        // The scratch folder is still empty here, so the search has nothing to find.
        Assert.Null(BrowserLocator.Find(null, _folder, out string? problem));
        Assert.Contains("chromium", problem);
        Assert.Contains("--browser", problem);
    }

    private string Executable(string name)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, "#!/bin/sh\n");
        // Unix file modes cannot be set on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return path;
    }
}
