/*
 * Checks that the advert shown on return from the background pauses a running match and that
 * closing it lets the match go on. It joins a loaded match scene, the local advert service and the
 * device services in one world, and resets the state they share afterwards.
 */
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Plugins.Adverts;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.Tests.Match;

namespace BubbleGrove.Game.Tests.Services;

public sealed class AdvertOverMatchTests : IDisposable
{
    private readonly MatchScene _match = MatchScene.Loaded(GlobalData.GameMode.ENDLESS_MODE);

    public void Dispose()
    {
        _match.Dispose();
        DeviceNetwork.ForcedReachability = null;
        PluginRegistry.Clear();
        World.Reset();
    }

    [Fact]
    public void The_advert_on_coming_back_holds_a_running_match_until_it_is_closed()
    {
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        PluginRegistry.Clear();
        // The service is registered before the device services are created, so that they find it
        // when they start. Half a second of play then leaves time for the 0.1 second refill, since
        // an advert must be ready before the pause.
        PluginRegistry.Register(new LocalAdvertService(new AdvertServiceSettings(RefillSeconds: 0.1f)).Binding());
        DeviceServices.EnsureCreated();
        _match.PlayUntilStarted();
        _match.Game.Seconds(0.5f);

        _match.Game.Runtime.SetPaused(true);
        _match.Game.Runtime.SetPaused(false);
        _match.Game.Frames();
        var stage = EngineObject.FindObjectOfType<AdvertStage>()!;
        Assert.NotNull(stage.Showing);
        Assert.True(_match.Controller.gamePaused);

        // Closing goes through the stage itself; the frame after it delivers the close to the
        // bridge and the match.
        stage.Close();
        _match.Game.Frames();
        Assert.False(_match.Controller.gamePaused);
        Assert.False(AdsManager.Instance!.isPlaying);
    }
}
