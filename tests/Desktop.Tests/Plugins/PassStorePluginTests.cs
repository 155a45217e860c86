using System.Runtime.Versioning;
using BubbleGrove.Desktop.Plugins;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Desktop.Tests.Plugins;

[SupportedOSPlatform("linux")]
[Collection(PluginRegistryCollection.Name)]
public sealed class PassStorePluginTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("bubblegrove-passes-");

    public PassStorePluginTests()
    {
        PluginRegistry.Clear();
        DesktopPlugins.Register(_home.FullName, _ => null);
    }

    private string StorePath => PassStorePlugin.SharedPath(_home.FullName);

    public void Dispose()
    {
        PluginRegistry.Clear();
        _home.Delete(recursive: true);
    }

    [Fact]
    public void A_second_game_of_the_platform_reads_the_record_the_first_one_stored_in_a_file_only_the_user_can_read()
    {
        const string record = """{"passList":["p1","p2"],"lastPass":"p2"}""";

        Call("SetCookie", record);
        var secondGame = new PassStorePlugin(StorePath, new PlatformGames([], new RecordingLauncher())).Binding();
        PluginRegistry.Register(secondGame);

        Assert.Equal(record, new PluginObject(PassStorePlugin.ClassName).Call<string>("GetCookie", PluginRegistry.HostActivity));
        Assert.Equal(Path.Combine(_home.FullName, "BubbleGrovePlatform", "passes.json"), StorePath);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(StorePath)!));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_rewrite_replaces_the_record_and_makes_a_loosened_file_private_again()
    {
        Call("SetCookie", "first");
        File.SetUnixFileMode(StorePath, (UnixFileMode)0b110_100_100);

        Call("SetCookie", "second");

        Assert.Equal("second", Call("GetCookie"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    [Fact]
    public void Nothing_stored_and_an_oversized_file_both_read_as_empty()
    {
        string nothing = Call("GetCookie")!;
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        File.WriteAllText(StorePath, new string('x', PassStorePlugin.MaxRecordBytes + 1));

        Assert.Equal("", nothing);
        Assert.Equal("", Call("GetCookie"));
    }

    private string? Call(string method, params string[] arguments) =>
        new PluginObject(PassStorePlugin.ClassName).Call<string>(method, [PluginRegistry.HostActivity, .. arguments]);
}
