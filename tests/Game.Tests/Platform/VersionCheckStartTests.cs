/*
 * Lets the version check run from its own start, with a loopback server in the platform's place,
 * once offline and once online. The server address and the forced reachability are static, so each
 * test sets them before it builds the check, and Dispose puts them back.
 */
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class VersionCheckStartTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// The version record is JSON text inside a JSON string, hence the escaped quotes; its
    /// isMustUpdate of 1 leads to the forced view.
    /// </summary>
    private readonly LoopbackServer _server = new((_, _) => Task.FromResult(LoopbackAnswer.Ok(
        """{"pubKey":"k","reserve2":"{\"version\":\"9.0\",\"updateUrl\":\"https://example.com/u\",\"isMustUpdate\":1}"}""")));
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the address from
    /// before the test.
    /// </summary>
    private readonly string _address = NetworkPath.webServerUrl;
    private readonly GameObject _hidden = new("Start");

    public VersionCheckStartTests()
    {
        // Request paths begin with a slash, so one left at the end of the base would double it.
        NetworkPath.webServerUrl = _server.BaseUrl.TrimEnd('/');
    }

    public void Dispose()
    {
        NetworkPath.webServerUrl = _address;
        DeviceNetwork.ForcedReachability = null;
        _server.Dispose();
    }

    [Fact]
    public void Offline_at_start_no_request_is_sent_and_the_hidden_objects_come_back_at_once()
    {
        DeviceNetwork.ForcedReachability = NetworkReachability.NotReachable;
        var check = VersionCheckViews.Build(OverlayCanvas.Add().transform, [_hidden]);

        _game.Frames(1);
        // Read after a single frame, so a later return cannot pass for an immediate one; the 30
        // frames that follow give a stray request time to show up.
        bool back = _hidden.activeSelf;
        _game.Frames(30);

        Assert.True(back);
        Assert.False(check.gameObject.activeSelf);
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void Online_the_check_asks_the_server_for_the_game_s_record_and_shows_what_it_answers()
    {
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        var check = VersionCheckViews.Build(OverlayCanvas.Add().transform, [_hidden]);

        Assert.True(_game.FramesUntilAnswered(() => check.transform.Find(CheckVersion.ForcedViewName)!.gameObject.activeSelf));

        var request = Assert.Single(_server.Received);
        Assert.Equal("/user/getGameInitData", request.Path);
        Assert.False(_hidden.activeSelf);
    }
}
