using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class PlatformStartTests : IDisposable
{
    private const string InitRecord = "{\"pubKey\":\"<RSAKeyValue><Modulus>AQAB</Modulus><Exponent>AQAB</Exponent></RSAKeyValue>\",\"reserve1\":\"3\"}";

    private readonly PlatformRun _run = new();

    public void Dispose() => _run.Dispose();

    private static HomeScene Home => EngineObject.FindObjectOfType<HomeScene>()!;

    [Fact]
    public void The_first_start_on_a_device_sends_guide_0_and_every_later_start_guide_1()
    {
        FightGameData.Instance.mGameData.pubKey = "key";
        Assert.False(PlayerRecords.HasOpenedPlatform());

        Home.StartGame_Button();
        Home.StartGame_Button();

        Assert.Equal(["guide=0", "guide=1"], _run.Browser.Loads.Select(load => load.Url[load.Url.IndexOf("guide=", StringComparison.Ordinal)..]));
        Assert.True(PlayerRecords.HasOpenedPlatform());
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(Home.startVoiceController!.enabled);
        Assert.True(_run.Browser.Visible);
    }

    [Theory]
    [InlineData(new string[0], "pass=&lastPass=&")]
    [InlineData(new[] { "p1", "p+2" }, "pass=p1,p%2B2,&lastPass=p%2B2&")]
    [InlineData(new[] { "a&guide=1", "b" }, "pass=a%26guide%3D1,b,&lastPass=b&")]
    public void The_entry_address_carries_the_passes_in_order_each_with_a_comma_and_the_last_pass(string[] passes, string expected)
    {
        foreach (string pass in passes)
        {
            FightGameData.Instance.SetCookie(pass);
        }
        FightGameData.Instance.mGameData.pubKey = "key";

        Home.StartGame_Button();

        string entry = _run.Browser.Loads.Single().Url;
        Assert.StartsWith(PlatformRun.Page("/user/open?gameId=" + FightGameData.gameId + "&"), entry);
        Assert.True(entry.Contains("&" + expected + "guide=0", StringComparison.Ordinal), entry);
    }

    [Fact]
    public void A_start_before_the_init_record_has_arrived_opens_the_entry_page_once_it_is_in()
    {
        using var server = new LoopbackServer((_, _) => Task.FromResult(LoopbackAnswer.Ok(InitRecord)));
        NetworkPath.webServerUrl = server.BaseUrl.TrimEnd('/');

        Home.StartGame_Button();
        Assert.Empty(_run.Browsers);
        Assert.True(_run.Game.FramesUntilAnswered(() => _run.Browsers.Count > 0), "the entry page never opened");

        Assert.StartsWith(PlatformRun.Page("/user/open?"), _run.Browser.Loads.Single().Url);
        var initRequest = Assert.Single(server.Received);
        Assert.Equal("/user/getGameInitData", initRequest.Path);
    }

    [Fact]
    public void Offline_the_home_screens_start_only_mutes_the_game()
    {
        FightGameData.Instance.mGameData.pubKey = "key";
        PlatformRun.Online = false;

        Home.StartGame_Button();
        _run.Game.Frames();

        Assert.Empty(_run.Browsers);
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(PlayerRecords.HasOpenedPlatform());
    }

    [Fact]
    public void The_start_screens_full_bar_opens_the_entry_page_and_keeps_the_passes_out_of_the_log()
    {
        FightGameData.Instance.SetCookie("very-secret-pass");
        FightGameData.Instance.mGameData.pubKey = "key";
        using var log = new LogCapture();

        SceneManager.LoadScene(0);
        Assert.True(_run.Game.FramesUntilAnswered(() => OnlyPlayGame.instance is { isStartWebView: true }), "the start screen never opened the platform");

        Assert.Contains(_run.Browser.Loads, load => load.Url.Contains("pass=very-secret-pass,", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors.Concat(log.Infos), line => line.Contains("very-secret-pass"));
        Assert.True(EngineObject.FindObjectOfType<StartLoading>()!.valueProgress >= 1f);
    }
}
