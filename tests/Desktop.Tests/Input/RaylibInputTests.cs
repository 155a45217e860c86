/*
 * Checks the conversions from the window system's input to the engine's: pointer positions, key
 * codes, key edges within a frame and X11 mouse buttons. Each test calls a static conversion or
 * reads a static key table directly, with plain values. Key codes are split into those read from
 * the gamepad and those read from the keyboard, and no code may belong to both.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Raylib.Input;
using Raylib_cs;

namespace BubbleGrove.Desktop.Tests.Input;

public class RaylibInputTests
{
    /// <summary>
    /// Expected x is the window x minus the viewport's X, and expected y is the viewport's Y plus
    /// Height minus the window y. With the viewport at x 656 and height 1080, window point (600,
    /// 10) gives (-56, 1070): points on the bars are not clamped.
    /// </summary>
    public static TheoryData<PixelRect, Vector2, Vector2> Positions => new()
    {
        // viewport filling the window: only y turns over
        { new PixelRect(0, 0, 540, 960), new Vector2(0, 0), new Vector2(0, 960) },
        { new PixelRect(0, 0, 540, 960), new Vector2(540, 960), new Vector2(540, 0) },
        { new PixelRect(0, 0, 540, 960), new Vector2(100, 700), new Vector2(100, 260) },
        // bars at the sides: x is measured from the viewport's left edge
        { new PixelRect(656, 0, 608, 1080), new Vector2(656, 1080), new Vector2(0, 0) },
        { new PixelRect(656, 0, 608, 1080), new Vector2(600, 10), new Vector2(-56, 1070) },
        // bars above and below: y is measured from the viewport's bottom edge
        { new PixelRect(0, 120, 540, 960), new Vector2(20, 1080), new Vector2(20, 0) },
        { new PixelRect(0, 120, 540, 960), new Vector2(20, 120), new Vector2(20, 960) },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Window_positions_become_viewport_pixels_with_y_up(PixelRect viewport, Vector2 window, Vector2 expected)
    {
        Assert.Equal(expected, RaylibInput.ToViewport(window, viewport));
    }

    [Fact]
    public void Every_game_key_has_its_own_raylib_key_or_gamepad_input()
    {
        var pad = GamepadReader.Codes.ToList();
        var keyboard = Enum.GetValues<KeyCode>().Where(code => code != KeyCode.None).Except(pad).ToList();
        var keys = keyboard.Select(KeyMap.ToRaylib).ToList();

        Assert.DoesNotContain(KeyboardKey.Null, keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pad.Count, pad.Distinct().Count());
        Assert.All(pad, code => Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(code)));
        // This compares sequences, so the pairs must list the keyboard keys in the order
        // Enum.GetValues gives them, with none missing.
        Assert.Equal(keyboard, KeyMap.Pairs.Select(p => p.Code));
    }

    /// <summary>
    /// Each row gives the held state before the frame, the presses counted in it, the held state
    /// after it and the expected edges. Held before, one press and held after must give "-+", since
    /// a new press needs a release first.
    /// </summary>
    public static TheoryData<string, bool, int, bool, string> KeySequences => new()
    {
        { "a tap inside one frame", false, 1, false, "+-" },
        { "a press that is still held", false, 1, true, "+" },
        { "a release with no press", true, 0, false, "-" },
        { "held throughout", true, 0, true, "" },
        { "two taps inside one frame", false, 2, false, "+-+-" },
        { "released and pressed again inside one frame", true, 1, true, "-+" },
    };

    [Theory]
    [MemberData(nameof(KeySequences))]
    public void The_keys_pressed_in_a_frame_and_the_held_state_around_it_give_every_edge_in_order(string what, bool before, int presses, bool after, string expected)
    {
        var edges = new List<InputEdge>();

        KeyLatchReader.AddEdges(edges, KeyCode.Space, before, presses, after);

        Assert.True(edges.All(e => e.Device == InputDevice.Key && e.Code == (int)KeyCode.Space), what);
        Assert.Equal(expected, string.Concat(edges.Select(e => e.Pressed ? '+' : '-')));
    }

    /// <summary>
    /// X numbers the middle button 2 and the right one 3, while the engine uses 2 for middle and 1
    /// for right, so the numbers cannot just be shifted by one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(8, null)]
    public void X_buttons_map_to_the_engine_s_left_right_middle_and_the_wheel_is_no_button(int xButton, int? engineButton)
    {
        Assert.Equal(engineButton, X11RawButtons.ToEngine(xButton));
    }
}
