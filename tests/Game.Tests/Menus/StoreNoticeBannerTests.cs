/*
 * Follows one store notice from its report through the banner to its end. The notice is reported
 * while the start scene is up, has to survive the change to the home scene, and must be hidden and
 * no longer pending once its time has run.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class StoreNoticeBannerTests : IDisposable
{
    private readonly MenuRun _run = new();

    /// <summary>
    /// Pending notices are class-wide, so they are drained before and after the test to keep
    /// reports from mixing between tests.
    /// </summary>
    public StoreNoticeBannerTests() => StoreNotices.TakePending();

    public void Dispose()
    {
        StoreNotices.TakePending();
        _run.Dispose();
    }

    [Fact]
    public void A_store_notice_shows_once_over_the_scenes_and_goes_after_its_seconds()
    {
        SceneManager.LoadScene(SceneNames.Start);
        var banner = MenuSceneParts.StoreNoticeBanner();
        _run.Game.Frames();
        Assert.False(banner.Showing);

        StoreNotices.Report(new StoreNotice("store.unreadable", "progress.dat"), "A test of the store notice banner.");
        _run.Game.Frames();
        Assert.True(banner.Showing);
        Assert.Equal("Saving is off: progress.dat cannot be read.\nThe log says why.", banner.Message!.text);

        _run.Open(SceneNames.Home);
        Assert.True(banner.IsAlive() && banner.Showing, "the notice stays over the next scene");
        // The frame run by Open has already used some of the time, so a further full ShowSeconds
        // is sure to pass the end.
        _run.Game.Seconds(StoreNoticeBanner.ShowSeconds);
        Assert.False(banner.Showing);
        Assert.Empty(StoreNotices.TakePending());
    }
}
