/*
 * Checks three small visual components by running them in a headless game: letter spacing, a
 * wrapping scroller and a frame-rate readout. xUnit builds a new instance for each case, so the
 * game and canvas are fresh while the font is shared. The tests attach a component to an object on
 * the canvas, set its fields, run frames so that it can act, and then read back glyph positions,
 * anchored positions, or text and colour.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art.Fonts;
using BubbleGrove.Game.UI.Visuals;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class VisualHelperTests
{
    private static readonly Font Inter = new(InterFontSource.Bold, "Inter Bold");

    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Field initialisers run in declaration order, so the game already exists when the canvas is
    /// added.
    /// </summary>
    private readonly Canvas _canvas = OverlayCanvas.AddWithEvents();

    /// <summary>
    /// With a spacing of 2, a character moves by 2 times its index in its own line: 'c' in "abc"
    /// has index 2 and moves 4, while 'c' after a line break has index 0 and stays. The space in "x
    /// y" counts as a character, so 'y' also moves 4.
    /// </summary>
    [Theory]
    [InlineData("ab\ncd\ne", 'a', 0f)]
    [InlineData("ab\ncd\ne", 'b', 2f)]
    [InlineData("ab\ncd\ne", 'c', 0f)]
    [InlineData("ab\ncd\ne", 'd', 2f)]
    [InlineData("ab\ncd\ne", 'e', 0f)]
    [InlineData("abc", 'c', 4f)]
    [InlineData("x y", 'y', 4f)]
    public void Letter_spacing_moves_the_kth_character_after_each_line_start_by_k_spacings(string content, char character, float shift)
    {
        var plain = AddText(content);
        var spaced = AddText(content);
        spaced.gameObject.AddComponent<TextSpacing>()._textSpacing = 2f;
        _game.Frames();

        float moved = X(spaced, character) - X(plain, character);

        Assert.Equal(shift, moved, 3);
    }

    [Fact]
    public void Letter_spacing_without_a_text_logs_and_leaves_the_glyphs()
    {
        var spacing = new GameObject("Bare").AddComponent<TextSpacing>();
        var glyphs = new List<Glyph> { new() { codepoint = 'a', line = 0 }, new() { codepoint = 'b', position = new Vector2(11, 0), line = 0 } };
        using var log = new LogCapture();

        spacing.ModifyMesh(glyphs);

        Assert.Equal(11f, glyphs[1].position.X);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// One frame at velocity 600 moves the strip 600 / 60 = 10. From 85 it reaches 95; from 95 it
    /// would reach 105, so it lands on the opposite limit, -100, without carrying over the extra 5.
    /// Standing exactly on 100 does not wrap. With the flag true the wrap is along x, with false
    /// along y.
    /// </summary>
    [Theory]
    [InlineData(true, 85f, 0f, 600f, 0f, 95f, 0f)]
    [InlineData(true, 95f, 0f, 600f, 0f, -100f, 0f)]
    [InlineData(true, -95f, 7f, -600f, 0f, 100f, 7f)]
    [InlineData(true, 100f, 0f, 0f, 0f, 100f, 0f)]
    [InlineData(false, 3f, 95f, 0f, 600f, 3f, -100f)]
    [InlineData(false, 3f, -95f, 60f, -600f, 4f, 100f)]
    public void The_scroller_steps_a_sixtieth_of_its_velocity_per_frame_and_wraps_between_its_limits(
        bool sideways, float x, float y, float vx, float vy, float expectedX, float expectedY)
    {
        var strip = new GameObject("Clouds").AddComponent<RectTransform>();
        strip.SetParent(_canvas.transform, worldPositionStays: false);
        strip.anchoredPosition = new Vector2(x, y);
        var scroller = strip.gameObject.AddComponent<ParallaxScrolling>();
        scroller.VerticalParallax = sideways;
        scroller.VerticalLimit = new Vector2(-100, 100);
        scroller.HorizontalLimit = new Vector2(-100, 100);
        scroller.Velocity = new Vector2(vx, vy);

        _game.Frames();

        Assert.Equal(expectedX, strip.anchoredPosition.X, 3);
        Assert.Equal(expectedY, strip.anchoredPosition.Y, 3);
    }

    /// <summary>
    /// A rate of 10 already counts as middling, and the change to fast lies somewhere between 25
    /// and 45.
    /// </summary>
    [Theory]
    [InlineData(25f, "25.00 FPS", "middling")]
    [InlineData(8f, "8.00 FPS", "slow")]
    [InlineData(45f, "45.00 FPS", "fast")]
    [InlineData(10f, "10.00 FPS", "middling")]
    [InlineData(60f, "60.00 FPS", "fast")]
    public void The_frame_rate_readout_averages_over_half_a_second_and_colours_by_speed(float rate, string shown, string speed)
    {
        var text = AddText("");
        var readout = text.gameObject.AddComponent<FPSDisplay>();
        // Replacing the frame clock makes the measured rate depend on the case's number and not on
        // how fast the machine runs the test.
        readout.FrameSeconds = () => 1f / rate;

        // One frame more than the interval holds, so float sums that fall just short still reach it.
        _game.Frames((int)MathF.Ceiling(rate * readout.updateInterval) + 1);

        Assert.Equal(shown, text.text);
        var colour = speed switch { "slow" => FPSDisplay.Slow, "middling" => FPSDisplay.Middling, _ => FPSDisplay.Fast };
        Assert.Equal(colour, text.color);
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate()
    {
        var text = AddText("");
        text.gameObject.AddComponent<FPSDisplay>();
        _game.Frames();

        _game.TapKey(KeyCode.F3);
        // Read before the second tap, which turns the text on again.
        bool afterFirst = text.enabled;
        _game.Frames();
        _game.TapKey(KeyCode.F3);

        Assert.False(afterFirst);
        Assert.True(text.enabled);
    }

    private Text AddText(string content)
    {
        var go = new GameObject("Label");
        var text = go.AddComponent<Text>();
        go.transform.SetParent(_canvas.transform, worldPositionStays: false);
        text.rectTransform.sizeDelta = new Vector2(400, 200);
        text.font = Inter;
        text.fontSize = 20;
        text.text = content;
        return text;
    }

    /// <summary>
    /// Single throws unless the character occurs exactly once, so sample texts must not repeat the
    /// character they measure.
    /// </summary>
    private static float X(Text text, char c) => text.glyphs.Single(g => g.codepoint == c).position.X;
}
