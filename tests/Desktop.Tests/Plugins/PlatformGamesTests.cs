using System.Runtime.Versioning;
using BubbleGrove.Desktop.Plugins;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Desktop.Tests.Plugins;

[SupportedOSPlatform("linux")]
[Collection(PluginRegistryCollection.Name)]
public sealed class PlatformGamesTests : IDisposable
{
    private const string Package = "com.bubblegrove.othergame";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("bubblegrove-games-");
    private readonly string _systemData;
    private readonly RecordingProgram _game;

    public PlatformGamesTests()
    {
        _systemData = Directory.CreateDirectory(Path.Combine(_home.FullName, "system")).FullName;
        Directory.CreateDirectory(Path.Combine(_home.FullName, "applications"));
        Directory.CreateDirectory(Path.Combine(_systemData, "applications"));
        _game = new RecordingProgram(_home.FullName, "other game");
        PluginRegistry.Clear();
        DesktopPlugins.Register(_home.FullName, name => name == "XDG_DATA_DIRS" ? _systemData : null);
    }

    public void Dispose()
    {
        PluginRegistry.Clear();
        _home.Delete(recursive: true);
    }

    [Fact]
    public void A_platform_game_s_desktop_entry_is_found_and_started_with_its_arguments_as_they_are()
    {
        Entry(_systemData, Package, $"Exec=\"{_game.Path}\" --level \"a b;c\" $HOME %U\n{PlatformGames.PlatformMarker}=true");

        bool found = IsAvailable(Package);
        Start(Package);

        Assert.True(found);
        Assert.Equal(["--level", "a b;c", "$HOME"], _game.Arguments() ?? []);
    }

    [Theory]
    [InlineData("Exec=/bin/true", false)]
    [InlineData("Exec=/bin/true\nX-BubbleGrove-Platform=true", true)]
    [InlineData("Exec=/bin/true\nX-BubbleGrove-Platform=true\nHidden=true", false)]
    [InlineData("X-BubbleGrove-Platform=true", false)]
    [InlineData("Exec=\"/bin/true\nX-BubbleGrove-Platform=true", false)]
    public void Only_a_visible_entry_marked_as_the_platform_s_with_a_usable_exec_line_counts(string keys, bool available)
    {
        Entry(Path.Combine(_home.FullName), Package, keys);

        Assert.Equal(available, IsAvailable(Package));
    }

    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("a.b_2.C3", true)]
    [InlineData("game", false)]
    [InlineData("../applications/evil", false)]
    [InlineData("com.example.game;rm -rf ~", false)]
    [InlineData("com.example.game\n", false)]
    [InlineData("com..game", false)]
    [InlineData("com.2game", false)]
    [InlineData("", false)]
    public void Package_names_are_checked_strictly(string name, bool valid)
    {
        Assert.Equal(valid, PlatformGames.IsPackageName(name));
    }

    [Fact]
    public void An_invalid_name_or_a_game_that_is_not_installed_starts_nothing()
    {
        Entry(_systemData, Package, $"Exec={_game.Path}\n{PlatformGames.PlatformMarker}=true");

        Start("../" + Package);
        Start("com.bubblegrove.missing");

        Assert.False(IsAvailable("../" + Package));
        Assert.False(File.Exists(_game.Output));
    }

    private static void Entry(string dataFolder, string id, string keys) =>
        File.WriteAllText(Path.Combine(dataFolder, "applications", id + ".desktop"), $"[Desktop Entry]\nType=Application\nName=Other\n{keys}\n[Desktop Action x]\nExec=/bin/false\n");

    private static bool IsAvailable(string package) =>
        new PluginClass(PassStorePlugin.ClassName).CallStatic<bool>("isAvilible", PluginRegistry.HostActivity, package);

    private static void Start(string package) =>
        new PluginClass(PassStorePlugin.ClassName).CallStatic("startActivityForPackage", PluginRegistry.HostActivity, package);
}
