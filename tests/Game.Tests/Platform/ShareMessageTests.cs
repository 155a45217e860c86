/*
 * Sends share and launch messages to an opened home page and looks at which launcher method is
 * reached and with what arguments. The constructor registers a recording class under the
 * ShareManager plug-in name, adds the ShareManager component and opens the page. A message that
 * gets through leaves its method name and arguments in _launcher, and one that is refused or
 * incomplete leaves the list empty.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>The page messages that share and launch, against the share launcher as a script.</summary>
public sealed class ShareMessageTests : IDisposable
{
    private readonly PlatformRun _run = new();
    private readonly List<(string Method, object?[] Args)> _launcher = [];

    public ShareMessageTests()
    {
        var binding = new PluginClassBinding(ShareManager.PluginClassName);
        foreach (string method in new[] { "shareText", "shareImage", "startApp" })
        {
            // The loop variable is new on each pass, so each closure records its own method name.
            // The cast fixes the delegate to the kind that returns nothing.
            binding.WithStatic(method, (Action<object?[]>)(args => _launcher.Add((method, args))));
        }
        PluginRegistry.Register(binding);
        new GameObject("Share").AddComponent<ShareManager>();
        _run.Open("/page/home");
    }

    public void Dispose()
    {
        PluginRegistry.Clear();
        _run.Dispose();
    }

    [Fact]
    public void A_share_goes_out_with_its_arguments_escaped_into_the_share_address()
    {
        using var log = new LogCapture();

        _run.Send("bubblegrove://ShareGame?platform=facebook&title=Play&picture=cdn.example%2Fp.png&url=grove.example%2Finvite"
            + "&code=A%26B%3D1&ios=i%20os&android=a%23d");

        var share = Assert.Single(_launcher);
        Assert.Equal("shareText", share.Method);
        Assert.Equal("https://grove.example/invite?code=A%26B%3D1&ios=i%20os&android=a%23d&gameId=" + FightGameData.gameId, share.Args[0]);
        Assert.Contains(log.Infos, line => line.StartsWith("地址： bubblegrove://ShareGame?", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("picture=%40evil.example%3A%40x&url=grove.example")]
    [InlineData("picture=cdn.example%2Fp.png&url=user%3Apass%40grove.example")]
    [InlineData("picture=cdn.example%2Fp.png&url=grove.example&appUrl=")]
    public void A_share_whose_addresses_are_not_plain_https_ones_is_refused(string addresses)
    {
        using var log = new LogCapture();

        _run.Send("bubblegrove://ShareGame?platform=facebook&title=t&code=c&ios=i&android=a&" + addresses);

        Assert.Empty(_launcher);
        Assert.Contains(log.Errors, line => line.Contains("refused"));
    }

    [Fact]
    public void A_share_lacking_an_argument_stops_there()
    {
        // Only android is absent here; the other six arguments are given.
        _run.Send("bubblegrove://ShareGame?platform=facebook&title=t&picture=p.png&url=u&code=c&ios=i");

        Assert.Empty(_launcher);
    }

    [Fact]
    public void Open_app_hands_both_packages_to_the_launcher()
    {
        _run.Send("bubblegrove://OpenApp?appPkg=org.example.app&marketPkg=org.example.market");

        var launch = Assert.Single(_launcher);
        Assert.Equal("startApp", launch.Method);
        // The order counts: the application's package comes first and the market's second.
        Assert.Equal(["org.example.app", "org.example.market"], launch.Args);
    }
}
