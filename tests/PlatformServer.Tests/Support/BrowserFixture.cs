/*
 * Runs a headless Chromium for page tests, with a temporary profile folder created on
 * construction. Browser stays null until InitializeAsync has launched the process, and
 * DisposeAsync closes it before deleting the profile. Width and Height also size the pages that
 * MessageCatcher opens.
 */
using PuppeteerSharp;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>Headless Chromium of this machine (never a downloaded one), started as the game's web view starts it.</summary>
public sealed class BrowserFixture : IAsyncLifetime
{
    public const int Width = 720;
    public const int Height = 1280;

    private readonly string _profile = Directory.CreateTempSubdirectory("platform-pages-browser-").FullName;

    public IBrowser Browser { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // The first path that exists wins; with none, setup fails here rather than inside the
        // launch.
        string executable = new[] { "/usr/bin/chromium", "/usr/bin/chromium-browser", "/usr/bin/google-chrome" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("The page tests need Chromium (tools/ci/setup.sh --tests installs it).");
        var args = new List<string>
        {
            "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync",
        };
        // Chromium refuses to run as root with its sandbox on.
        if (Environment.UserName == "root")
        {
            args.Add("--no-sandbox");
        }
        Browser = await Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = executable,
            Headless = true,
            UserDataDir = _profile,
            Args = [.. args],
            DefaultViewport = new ViewPortOptions { Width = Width, Height = Height },
        });
    }

    public async Task DisposeAsync()
    {
        // The running browser keeps files in the profile open, so it must end before the folder is
        // deleted.
        await Browser.CloseAsync();
        await Browser.DisposeAsync();
        Directory.Delete(_profile, recursive: true);
    }
}
