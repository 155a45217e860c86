/*
 * Runs the match clock with only the parts it acts on: its text display, the tips, the two input
 * areas and the endless board. The constructor builds these by hand and adds the CountDown last,
 * onto the display's own object. Tests then let frames or seconds pass and read the display, the
 * tip's position and the active flags. Waits use FramesUntil with a frame limit, so a clock that
 * hangs fails the test instead of blocking it.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>The clock with its tips, input areas and endless board, without the rest of a match.</summary>
public sealed class CountDownTests
{
    /// <summary>
    /// The tip starts 700 to the right of its resting place, stops at 0 and leaves to -700, always
    /// at height -7.
    /// </summary>
    private static readonly Vector3 TipWaiting = new(700, -7, 0);

    private readonly HeadlessGame _game = new();
    private readonly Text _display;
    private readonly CountDown _clock;
    private readonly TipsController _tips;
    private readonly BubbleBoardEndless _board;

    public CountDownTests()
    {
        _board = new GameObject("ModeEndless").AddComponent<BubbleBoardEndless>();
        _board.didFinishLoading = true;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _display = Element(canvas, "CountDown").gameObject.AddComponent<Text>();
        // A known starting colour lets the warning test tell the change to red.
        _display.color = Color.Black;

        _tips = new GameObject("Tips").AddComponent<TipsController>();
        _tips.thirtyTips = Element(canvas, "ThirtyTips");
        _tips.thirtyTips.localPosition = TipWaiting;
        _tips.endOfTime = new GameObject("EndOfTime");
        // Hidden by hand, so that the panel can only appear through the clock running out.
        _tips.endOfTime.SetActive(false);
        _tips.touchableArea = new GameObject("touchableArea");
        _tips.swapBubbleArea = new GameObject("swapBubbleArea");

        _clock = _display.gameObject.AddComponent<CountDown>();
    }

    /// <summary>
    /// The display drops once for each full second: 155.5 seconds leave 300 - 155 = 145, shown as
    /// 02:25. The half seconds keep each reading away from the moment of a tick.
    /// </summary>
    [Theory]
    [InlineData(0f, "05:00")]
    [InlineData(0.5f, "05:00")]
    [InlineData(1.5f, "04:59")]
    [InlineData(60.5f, "04:00")]
    [InlineData(155.5f, "02:25")]
    [InlineData(291.5f, "00:09")]
    [InlineData(299.5f, "00:01")]
    [InlineData(300.5f, "00:00")]
    public void The_clock_counts_five_minutes_down_in_minutes_and_seconds(float seconds, string shown)
    {
        // The first frame starts the clock, so even the row with no waiting has 05:00 to read.
        _game.Frames(1);
        _game.Seconds(seconds);

        Assert.Equal(shown, _display.text);
    }

    [Fact]
    public void The_thirty_seconds_tip_slides_in_as_the_clock_shows_00_30_and_is_gone_again_a_little_later()
    {
        Assert.True(_game.FramesUntil(() => _display.text == "00:31", 20000));
        // One frame into 00:31 the tip has not moved, so the slide must belong to 00:30.
        _game.Frames(1);
        Assert.Equal(TipWaiting, _tips.thirtyTips!.localPosition);

        Assert.True(_game.FramesUntil(() => _display.text == "00:30", 120));
        Assert.True(_clock.hasTip);
        // The tip has reached the middle 0.9 seconds after 00:30; 1.5 seconds later it is out on
        // the left, and the last wait shows that it does not return.
        _game.Seconds(0.9f);
        Assert.Equal(new Vector3(0, -7, 0), _tips.thirtyTips.localPosition);

        _game.Seconds(1.5f);
        Assert.Equal(new Vector3(-700, -7, 0), _tips.thirtyTips.localPosition);
        _game.Seconds(20f);
        Assert.Equal(new Vector3(-700, -7, 0), _tips.thirtyTips.localPosition);
    }

    [Fact]
    public void The_display_turns_red_in_the_frame_after_it_shows_00_10()
    {
        Assert.True(_game.FramesUntil(() => _display.text == "00:10", 20000));
        // The frame that first shows 00:10 still draws it in black; the colour follows one frame
        // later, while the text is unchanged.
        Assert.Equal(Color.Black, _display.color);

        _game.Frames(1);

        Assert.Equal("00:10", _display.text);
        Assert.Equal(CountDown.WarningColour, _display.color);
    }

    [Fact]
    public void At_00_00_the_end_of_time_panel_shows_and_the_input_and_the_board_stop_for_good()
    {
        Assert.True(_game.FramesUntil(() => _display.text == "00:01", 20000));
        Assert.False(_tips.endOfTime!.activeSelf);

        Assert.True(_game.FramesUntil(() => _clock.isStop, 120));
        Assert.Equal("00:00", _display.text);
        Assert.True(_tips.endOfTime.activeSelf);
        Assert.False(_tips.touchableArea!.activeSelf);
        Assert.False(_tips.swapBubbleArea!.activeSelf);
        Assert.False(_board.enabled);

        // The panel is hidden again and isDown flipped, so a clock that still ran would show
        // itself by a new text or by bringing the panel back.
        _tips.endOfTime.SetActive(false);
        _clock.isDown = !_clock.isDown;
        _game.Seconds(2f);
        Assert.Equal("00:00", _display.text);
        Assert.False(_tips.endOfTime.activeSelf);
    }

    [Fact]
    public void A_held_clock_keeps_its_time_and_ticks_at_once_when_it_runs_again()
    {
        Assert.True(_game.FramesUntil(() => _display.text == "02:15", 20000));
        // The hold begins halfway through a second.
        _game.Seconds(0.5f);

        _clock.isDown = false;
        _game.Seconds(60f);
        Assert.Equal("02:15", _display.text);

        _clock.isDown = true;
        // The minute on hold costs no time, yet the next tick comes in the very first frame after
        // release and not after the remaining half second. From there the usual pace holds:
        // nothing after 0.9 seconds, 02:13 after 1.1.
        _game.Frames(1);
        Assert.Equal("02:14", _display.text);
        _game.Seconds(0.9f);
        Assert.Equal("02:14", _display.text);
        _game.Seconds(0.2f);
        Assert.Equal("02:13", _display.text);
    }

    [Fact]
    public void A_clock_stopped_from_the_start_shows_nothing_and_never_runs_out()
    {
        // Set before the first frame, so the clock never gets to write 05:00. The wait of 305
        // seconds is longer than its whole run.
        _clock.isStop = true;
        _display.text = "";

        _game.Seconds(305f);

        Assert.Equal("", _display.text);
        Assert.Equal(TipWaiting, _tips.thirtyTips!.localPosition);
        Assert.False(_tips.endOfTime!.activeSelf);
        Assert.True(_board.enabled);
    }

    private static RectTransform Element(Canvas canvas, string name)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        // With worldPositionStays false the element keeps its local position, now measured from
        // the canvas.
        rect.SetParent(canvas.transform, worldPositionStays: false);
        return rect;
    }
}
