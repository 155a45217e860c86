/*
 * Runs the position, number and colour tweens frame by frame in a headless game. The static Tween
 * methods put a tween on the target element, the frame loop moves it, and on arrival it sets the
 * exact target and calls the callback. The tests cover arrival time, replacing a running tween,
 * chaining from a callback and missing targets.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Tweens;

namespace BubbleGrove.Game.Tests.Match;

public sealed class TweenTests
{
    /// <summary>
    /// The rows agree with a step of a quarter of the remaining distance per frame at speed 15.
    /// From 1.6 the first frame leaves 1.2, which the second snaps to the target; 700 shrinks to
    /// about 1.25 after 22 frames and snaps on the 23rd.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(700f, 23)]
    public void A_position_tween_eases_in_and_snaps_within_one_and_a_half_units(float distance, int framesToFinish)
    {
        var game = new HeadlessGame();
        var tip = Element("tip");
        tip.localPosition = new Vector3(-distance, -7, 0);
        int finishedAt = -1;

        // The callback stores the absolute frame count, which can be compared with framesToFinish
        // only because counting starts afresh with the new HeadlessGame.
        Tween.TweenPosition(tip, new Vector3(0, -7, 0), 15, () => finishedAt = Engine.Timing.Time.frameCount);
        game.Frames(framesToFinish - 1);
        bool finishedEarly = finishedAt != -1;
        game.Frames(1);

        Assert.False(finishedEarly);
        Assert.Equal(framesToFinish, finishedAt);
        Assert.Equal(new Vector3(0, -7, 0), tip.localPosition);
        Assert.Null(tip.GetComponent<TweenPosition>());
    }

    [Fact]
    public void A_second_number_tween_on_the_same_text_takes_over_the_target_and_the_callback()
    {
        var game = new HeadlessGame();
        var text = Element("score").gameObject.AddComponent<Text>();
        var finished = new List<string>();

        Tween.TweenValue(text, 0, 1000, 1, () => finished.Add("first"));
        game.Frames(10);
        // The first tween is still running here, so the call must reuse it: its target becomes 400
        // and the callback "first" is dropped without being called.
        Tween.TweenValue(text, 0, 400, 1, () => finished.Add("second"));
        game.Frames(100);

        Assert.Equal(["second"], finished);
        Assert.Equal("400", text.text);
        Assert.Null(text.GetComponent<TweenValue>());
    }

    [Fact]
    public void A_number_tween_at_speed_one_counts_about_two_thirds_of_the_way_in_fifty_frames_then_jumps()
    {
        var game = new HeadlessGame();
        var text = Element("score").gameObject.AddComponent<Text>();
        var shown = new List<int>();
        game.Runtime.FrameEnded += () => shown.Add(int.Parse(text.text == "" ? "0" : text.text, CultureInfo.InvariantCulture));

        Tween.TweenValue(text, 0, 10000, 1, null);
        game.Frames(60);

        // If 10000 never appears the index is -1 and the range check fails before shown[jump - 1]
        // is read.
        int jump = shown.IndexOf(10000);
        Assert.InRange(jump, 48, 51);
        Assert.InRange(shown[jump - 1], 6200, 6500);
        // Comparing the values with their sorted copy proves that the count never runs backwards
        // before the jump.
        Assert.Equal(shown.Take(jump).Order(), shown.Take(jump));
    }

    [Fact]
    public void A_finished_tween_can_start_the_next_one_on_the_same_element_from_its_callback()
    {
        var game = new HeadlessGame();
        var banner = Element("game over");
        banner.localPosition = new Vector3(-700, 32, 0);

        // The second tween starts while the first is still finishing, so the first one's clean-up
        // must not remove it. Each leg is 700 units, about 23 frames, well inside the 120 that
        // follow.
        Tween.TweenPosition(banner, new Vector3(0, 32, 0), 15,
            () => Tween.TweenPosition(banner, new Vector3(700, 32, 0), 15, null));
        game.Frames(120);

        Assert.Equal(new Vector3(700, 32, 0), banner.localPosition);
    }

    [Fact]
    public void A_colour_tween_fades_to_its_target_exactly_and_reports_once()
    {
        var game = new HeadlessGame();
        var image = Element("panel").gameObject.AddComponent<Image>();
        int reports = 0;

        Tween.TweenColor(image, Color.Clear, 5, () => reports++);
        game.Frames(20);
        var halfWay = image.color;
        game.Frames(200);

        // An alpha strictly between the ends shows a gradual fade; the extra 200 frames then leave
        // room for a repeated report to be noticed.
        Assert.InRange(halfWay.a, 0.05f, 0.95f);
        Assert.Equal(Color.Clear, image.color);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Starting_a_tween_without_an_element_does_nothing()
    {
        // The tests need an engine world to exist even though this one never advances it.
        _ = new HeadlessGame();

        Assert.Null(Tween.TweenPosition(null, Vector3.Zero, 10, null));
        Assert.Null(Tween.TweenValue(null, 0, 10, 1, null));
        Assert.Null(Tween.TweenColor(null, Color.White, 1, null));
    }

    private static RectTransform Element(string name) => new GameObject(name).AddComponent<RectTransform>();
}
