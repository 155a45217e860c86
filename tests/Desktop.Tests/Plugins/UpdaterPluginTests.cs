using System.Runtime.Versioning;
using BubbleGrove.Desktop.Plugins;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Desktop.Tests.Plugins;

[SupportedOSPlatform("linux")]
[Collection(PluginRegistryCollection.Name)]
public sealed class UpdaterPluginTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-updater-");
    private readonly RecordingProgram _opener;
    private readonly List<string> _errors = [];

    public UpdaterPluginTests()
    {
        _opener = new RecordingProgram(_folder.FullName, "opener");
        PluginRegistry.Clear();
        PluginRegistry.SetHostActivity(new PluginMethodTable(DesktopPlugins.HostActivityName));
        PluginRegistry.Register(new UpdaterPlugin(_opener.Path).Binding());
        Log.Listener += Listen;
    }

    public void Dispose()
    {
        Log.Listener -= Listen;
        PluginRegistry.Clear();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://updates.example.com/bubblegrove?v=1.3&a=b", "https://updates.example.com/bubblegrove?v=1.3&a=b")]
    [InlineData("http://127.0.0.1:8080/download", "http://127.0.0.1:8080/download")]
    public void An_http_link_goes_to_the_system_s_opener_as_one_argument(string link, string opened)
    {
        GoUpdate(link);

        Assert.Equal([opened], _opener.Arguments() ?? []);
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_link_is_refused_and_logged(string? link)
    {
        GoUpdate(link);

        Assert.False(File.Exists(_opener.Output));
        Assert.Single(_errors);
    }

    private static void GoUpdate(string? link)
    {
        var updater = new PluginClass(UpdaterPlugin.ClassName).CallStatic<PluginObject>("getInstance")!;
        updater.Call("GoUpdate", PluginRegistry.HostActivity, "com.bubblegrove.game", link);
    }

    private void Listen(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }
}
