/*
 * Finds Chromium on the PATH and starts it with a new profile folder, so that the tests of a class
 * can share one running browser and one page server.
 */
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Chromium.Tests;

/// <summary>One real headless Chromium (with a profile of its own) and one test server, shared by a test class.</summary>
public sealed class BrowserFixture : IDisposable
{
    public BrowserFixture()
    {
        ProfileFolder = Path.Combine(Path.GetTempPath(), "bubblegrove-chromium-tests-" + Guid.NewGuid().ToString("N"));
        string executable = BrowserLocator.Find(null, Environment.GetEnvironmentVariable("PATH"), out string? problem)
            ?? throw new InvalidOperationException("These tests need Chromium: " + problem);
        Browser = new ChromiumBrowser(new ChromiumOptions { ExecutablePath = executable, ProfileFolder = ProfileFolder });
        Browser.StartInBackground();
    }

    public ChromiumBrowser Browser { get; }

    public TestPageServer Server { get; } = new();

    public string ProfileFolder { get; }

    public void Dispose()
    {
        // The browser goes first, since a running one still uses the profile folder deleted below.
        // BrowserLifetimeTests has already disposed it by then, so a second Dispose must be
        // harmless.
        Browser.Dispose();
        Server.Dispose();
        try
        {
            // A folder that cannot be deleted, or was never created, raises an IOException, which
            // is logged and does not fail the tests.
            Directory.Delete(ProfileFolder, recursive: true);
        }
        catch (IOException e)
        {
            Log.Info($"Test profile left behind: {e.Message}");
        }
    }
}
