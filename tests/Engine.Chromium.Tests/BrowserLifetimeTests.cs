/*
 * Opens a page in a browser of its own, disposes the browser and checks that nothing of it still
 * runs. It looks in two ways: at the process group of the browser's leading process, and through
 * /proc for command lines that name the profile folder.
 */
namespace BubbleGrove.Engine.Chromium.Tests;

/// <summary>The browser's processes: none are left once the game's browser is disposed.</summary>
public sealed class BrowserLifetimeTests
{
    [Fact]
    public void Disposing_the_browser_ends_every_one_of_its_processes()
    {
        // Made here and not shared through a class fixture, because the test ends the browser.
        using var fixture = new BrowserFixture();
        int leader;
        using (var harness = new WebViewHarness(fixture.Browser))
        {
            harness.View.TrustedOrigins.Add(fixture.Server.Origin);
            Assert.Equal((true, null), harness.Open(fixture.Server.Page("/", "<!doctype html><p>hello</p>")));
            // Noted while the browser runs, since ProcessId is null once it is disposed.
            leader = fixture.Browser.ProcessId ?? throw new InvalidOperationException("No browser runs.");
            // Proves that the search does find the running browser; without this, the empty result
            // below would mean little.
            Assert.NotEmpty(ProcessesUsing(fixture.ProfileFolder));
        }

        fixture.Browser.Dispose();

        Assert.False(ProcessGroup.IsAlive(leader));
        Assert.Empty(ProcessesUsing(fixture.ProfileFolder));
        Assert.Null(fixture.Browser.ProcessId);
    }

    /// <summary>Processes whose command line names the profile folder (the browser and its helpers).</summary>
    private static List<int> ProcessesUsing(string profileFolder)
    {
        var found = new List<int>();
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            // Folders in /proc with a number for a name are processes; the others are skipped.
            if (!int.TryParse(Path.GetFileName(folder), out int id))
            {
                continue;
            }
            try
            {
                // The folder's name contains a new GUID for each fixture, so another browser on
                // the machine does not match.
                if (File.ReadAllText(Path.Combine(folder, "cmdline")).Contains(profileFolder, StringComparison.Ordinal))
                {
                    found.Add(id);
                }
            }
            catch (IOException)
            {
                // The process ended while it was read.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return found;
    }
}
