/*
 * Checks how a press, move and release on a BaseView become slide events. The constructor builds
 * one Pager element on an overlay canvas and registers a handler for each kind of slide, all of
 * them writing to the shared _heard list. The tests then send pointer input and compare the whole
 * list, so the order of the events and the absence of extra ones are checked as well.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class SlideEventTests
{
    /// <summary>
    /// Has to fall on the 600 by 400 Pager, since the slide events are heard only for a press on
    /// that element.
    /// </summary>
    private static readonly Vector2 Press = new(360, 640);

    private readonly HeadlessGame _game = new();
    /// <summary>
    /// The test runner builds a new instance for each case, so the list starts empty without being
    /// cleared.
    /// </summary>
    private readonly List<string> _heard = [];

    public SlideEventTests()
    {
        var canvas = OverlayCanvas.AddWithEvents();
        var view = new GameObject("Pager").AddComponent<BaseView>();
        var rect = view.gameObject.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, worldPositionStays: false);
        rect.sizeDelta = new Vector2(600, 400);
        view.gameObject.AddComponent<Image>();
        var page = view.gameObject;
        view.AddSlideStartEvent(page, (_, s) => _heard.Add($"start {s}"), "page");
        view.AddSlideClickEvent(page, (_, s) => _heard.Add($"click {s}"), "page");
        view.AddSlideLeftOverEvent(page, (_, s) => _heard.Add($"left {s}"), "page");
        view.AddSlideRightOverEvent(page, (_, s) => _heard.Add($"right {s}"), "page");
        view.AddSlidingEvent(page, (_, d, _) => _heard.Add($"sliding {d.X}"), "page");
        view.AddSlidingLeftEvent(page, (_, _, _) => _heard.Add("sliding left"), "page");
        view.AddSlidingRightEvent(page, (_, _, _) => _heard.Add("sliding right"), "page");
        _game.Frames();
    }

    [Theory]
    [InlineData(0f, "click page")]
    [InlineData(-1f, "left page")]
    [InlineData(1f, "right page")]
    [InlineData(-5f, "left page")]
    public void A_release_left_of_right_of_or_at_the_press_point_ends_the_slide_that_way(float dx, string ending)
    {
        // The side is decided by the release point alone: one pixel left is enough for "left
        // page", and no movement gives a click. Moves of up to five pixels add no sliding entry,
        // unlike the 30 pixels of the drag test.
        _game.Press(Press);
        _game.MoveTo(Press + new Vector2(dx, 0));
        _game.Release();

        Assert.Equal(["start page", ending], _heard);
    }

    [Theory]
    [InlineData(-30f, "sliding left")]
    [InlineData(30f, "sliding right")]
    public void A_drag_reports_its_movement_and_the_side_of_the_press_point_it_is_on(float dx, string side)
    {
        _game.Press(Press);
        _game.MoveTo(Press + new Vector2(dx, 0));

        // One move reports twice, first the general handler with the signed distance and then the
        // handler for its side.
        Assert.Equal(["start page", $"sliding {dx}", side], _heard);
    }

    [Fact]
    public void Removing_the_slide_events_silences_the_element()
    {
        var page = GameObject.Find("Pager")!;
        page.GetComponent<BaseView>()!.RemoveAllSlideEvent(page);
        // Lets a frame pass before the press, so that a component destroyed only at the end of a
        // frame is gone too.
        _game.Frames();

        _game.Press(Press);
        _game.Release();

        Assert.Empty(_heard);
        Assert.Null(page.GetComponent<UISlideEvent>());
    }
}
