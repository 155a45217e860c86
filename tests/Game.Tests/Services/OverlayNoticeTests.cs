/*
 * Checks the lifetime of the on-screen notice: one at a time, gone after its time or at a press.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Plugins;

namespace BubbleGrove.Game.Tests.Services;

public sealed class OverlayNoticeTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => World.Reset();

    [Fact]
    public void A_notice_shows_its_line_until_its_time_is_up_or_the_next_press_and_a_new_one_replaces_it()
    {
        OverlayNotice.Show("Saved in ~/Pictures");
        OverlayNotice.Show("Saved again");
        // Half a second short of the limit the second text shows; one more second passes the limit
        // by half a second.
        _game.Seconds(OverlayNotice.ShowSeconds - 0.5f);
        Assert.Equal("Saved again", OverlayNotice.Current?.Line?.text);
        _game.Seconds(1f);
        Assert.Null(OverlayNotice.Current);

        OverlayNotice.Show("Drop a picture");
        _game.Frames();
        // Far less than the show time has passed, so only the press can have removed the notice.
        _game.Click(new Vector2(360, 640));
        Assert.Null(OverlayNotice.Current);
    }
}
