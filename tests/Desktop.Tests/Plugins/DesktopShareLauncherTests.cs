using System.Runtime.Versioning;
using BubbleGrove.Desktop.Plugins;
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Desktop.Plugins.Sharing;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Desktop.Tests.Plugins;

[Collection(PluginRegistryCollection.Name)]
public sealed class DesktopShareLauncherTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-launch-").FullName;
    private readonly RecordingLauncher _launcher = new();
    private readonly List<string> _notices = [];
    private readonly DesktopShareLauncher _share;

    public DesktopShareLauncherTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "applications"));
        var settings = new ShareLaunchSettings(ShareLaunchSettings.DefaultStorePageAddress, Path.Combine(_folder, "Pictures", "BubbleGrove"));
        var games = new PlatformGames([Path.Combine(_folder, "applications"), Path.Combine(_folder, "missing")], _launcher);
        _share = new DesktopShareLauncher(_launcher, settings, games, _notices.Add);
    }

    public void Dispose()
    {
        PluginRegistry.Clear();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("https://play.example/i?code=7", "facebook", "https://www.facebook.com/sharer/sharer.php", "https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fplay.example%2Fi%3Fcode%3D7")]
    [InlineData("Join me\t\nhttps://play.example/i", "twitter", "https://twitter.com/intent/tweet", "https://twitter.com/intent/tweet?text=Join%20me%09%0Ahttps%3A%2F%2Fplay.example%2Fi")]
    [InlineData("a&b", "leafchat", "https://leaf.example/share?via=grove", "https://leaf.example/share?via=grove&text=a%26b")]
    public void A_share_opens_the_networks_web_share_address_with_the_text_in_the_browser(string content, string appName, string webAddress, string opened)
    {
        Assert.True(_share.ShareText(content, appName, webAddress));

        Assert.Equal(("xdg-open", opened), (_launcher.Started.Single().Program, _launcher.Started.Single().Arguments.Single()));
    }

    [Theory]
    [InlineData("http://twitter.example/intent")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://user:secret@share.example/")]
    [InlineData("--help")]
    [InlineData("https://share.example/a b")]
    [InlineData("https://share.example/\nx")]
    [InlineData("")]
    public void Only_https_share_addresses_are_opened(string webAddress)
    {
        Assert.False(_share.ShareText("hello", "twitter", webAddress));

        Assert.Empty(_launcher.Started);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void The_real_opener_gets_the_share_address_as_one_argument_whatever_the_text_holds()
    {
        // The desktop's opener hands an address to $BROWSER when no desktop session is named; a
        // recording program stands in for the browser, so nothing leaves the machine.
        var browser = new RecordingProgram(_folder, "browser");
        string?[] saved = [Environment.GetEnvironmentVariable("BROWSER"), Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP")];
        Environment.SetEnvironmentVariable("BROWSER", browser.Path);
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("XDG_CURRENT_DESKTOP", null);
        try
        {
            var launcher = new SystemProcessLauncher();
            var share = new DesktopShareLauncher(launcher, new ShareLaunchSettings(ShareLaunchSettings.DefaultStorePageAddress, _folder), new PlatformGames([], launcher), _notices.Add);
            Assert.True(share.ShareText("$(touch pwned) `id` ; 'quote\"", "twitter", "https://twitter.com/intent/tweet"));

            Assert.Equal(["https://twitter.com/intent/tweet?text=%24%28touch%20pwned%29%20%60id%60%20%3B%20%27quote%22"], browser.Arguments()!);
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("BROWSER", saved[0]);
            Environment.SetEnvironmentVariable("DISPLAY", saved[1]);
            Environment.SetEnvironmentVariable("XDG_CURRENT_DESKTOP", saved[2]);
        }
    }

    [Fact]
    public void A_picture_share_saves_the_picture_among_the_players_pictures_says_where_and_shares_the_text()
    {
        string picture = Path.Combine(_folder, "test.png");
        File.WriteAllBytes(picture, [0x89, 0x50, 0x4E, 0x47]);

        Assert.True(_share.ShareImage("Join me", "file://" + picture, "twitter", "https://twitter.com/intent/tweet"));

        string saved = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "Pictures", "BubbleGrove")));
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(saved));
        Assert.Contains(saved, Assert.Single(_notices));
        Assert.Equal("https://twitter.com/intent/tweet?text=Join%20me", _launcher.Started.Single().Arguments.Single());
    }

    [Fact]
    public void A_picture_share_without_the_picture_shares_the_text_alone()
    {
        Assert.True(_share.ShareImage("Join me", "file://" + Path.Combine(_folder, "none.png"), "twitter", "https://twitter.com/intent/tweet"));

        Assert.Empty(_notices);
        Assert.Single(_launcher.Started);
    }

    [Fact]
    public void An_installed_platform_game_is_started_and_another_gets_its_store_page()
    {
        File.WriteAllText(Path.Combine(_folder, "applications", "com.example.acorns.desktop"), $"[Desktop Entry]\nType=Application\nName=Acorn Drop\nExec=acorns --from grove %U\n{PlatformGames.PlatformMarker}=true\n");
        // Not the platform's: the pass store's page sees it as not installed, so its store page opens.
        File.WriteAllText(Path.Combine(_folder, "applications", "com.example.lanterns.desktop"), "[Desktop Entry]\nType=Application\nName=Lanterns\nExec=lanterns\n");
        _launcher.Installed.Add("acorns");

        Assert.True(_share.StartApp("com.example.acorns", "com.example.market"));
        Assert.True(_share.StartApp("com.example.lanterns", "com.example.market"));
        Assert.True(_share.StartApp("com.example.moss", "com.example.market"));

        Assert.Equal(
            ["acorns --from grove", "xdg-open https://games.bubblegrove.app/store/com.example.lanterns", "xdg-open https://games.bubblegrove.app/store/com.example.moss"],
            _launcher.Started.Select(s => s.Program + " " + string.Join(" ", s.Arguments)));
    }

    [Theory]
    [InlineData("com.example.acorns; rm -rf ~", "com.example.market")]
    [InlineData("../../bin/sh", "")]
    [InlineData("", "")]
    [InlineData("acorns", "")]
    [InlineData("com.example.acorns", "--new-window")]
    [InlineData("com.example.acorns\n", "")]
    public void App_launch_refuses_what_is_not_a_package_name(string appPkg, string marketPkg)
    {
        Assert.False(_share.StartApp(appPkg, marketPkg));

        Assert.Empty(_launcher.Started);
    }

    [Fact]
    public void The_share_controller_reaches_the_service_through_the_plug_in_bridge()
    {
        PluginRegistry.Register(_share.Binding());

        new PluginClass(ShareManager.PluginClassName).CallStatic("shareText", "link", "facebook", "https://www.facebook.com/sharer/sharer.php");

        Assert.Equal("https://www.facebook.com/sharer/sharer.php?u=link", _launcher.Started.Single().Arguments.Single());
    }
}
