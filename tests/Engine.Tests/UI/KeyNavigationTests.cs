/*
 * Drives the keyboard and gamepad focus through a small scene of four buttons and checks where it
 * lands. Menu builds the scene along with a list that the buttons' click listeners fill, so a test
 * reads the outcome from that list or from the focus. Walk taps a key several times, running
 * frames after each tap, and collects the focused names through Focused. A fresh menu has no
 * focus, so the tests that need one walk there with Tab first, and the expected names depend on
 * the positions laid out in Menu.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>The focus keys and the gamepad move between buttons: its order, what it skips, its click and its ring.</summary>
public sealed class KeyNavigationTests
{
    private static readonly Vector2 Centre = UIScene.Centre;

    /// <summary>A menu: two buttons side by side (the right one a little lower), one below them, one wide at the bottom.</summary>
    private static (UIScene Ui, Dictionary<string, Button> Buttons, List<string> Clicks) Menu()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        // The buttons are created out of reading order, so creation order cannot pass for the
        // expected one. The centres of "left" (y 200) and "right" (y 190) differ by 10, far less
        // than their height of 80, and they count as one row read from left to right.
        foreach (var (name, at, size) in new[]
        {
            ("below", new Vector2(0, 0), new Vector2(200, 80)),
            ("right", new Vector2(120, 190), new Vector2(200, 80)),
            ("left", new Vector2(-120, 200), new Vector2(200, 80)),
            ("bottom", new Vector2(0, -200), new Vector2(500, 80)),
        })
        {
            var button = ui.AddImage(name, position: at, size: size).gameObject.AddComponent<Button>();
            // The loop variable is new in each round, so each listener adds its own button's name.
            button.onClick.AddListener(() => clicks.Add(name));
            buttons[name] = button;
        }
        ui.Frames();
        return (ui, buttons, clicks);
    }

    /// <summary>
    /// Null stands for "nothing has the focus", which the tests compare against directly.
    /// </summary>
    private static string? Focused(UIScene ui) => ui.Events.currentFocus?.name;

    /// <summary>
    /// The focus is read after the frames that handle the tap, so entry i is the state after press
    /// i + 1; it is null where nothing has the focus.
    /// </summary>
    private static List<string?> Walk(UIScene ui, KeyCode key, int presses)
    {
        var seen = new List<string?>();
        for (int i = 0; i < presses; i++)
        {
            ui.Game.TapKey(key);
            ui.Frames();
            seen.Add(Focused(ui));
        }
        return seen;
    }

    /// <summary>
    /// Five presses for four buttons, so the last one shows the wrap. With no focus yet, a forward
    /// key starts at the first button and a backward key at the last.
    /// </summary>
    public static TheoryData<KeyCode, string[]> Orders => new()
    {
        { KeyCode.Tab, ["left", "right", "below", "bottom", "left"] },
        { KeyCode.DownArrow, ["left", "right", "below", "bottom", "left"] },
        { KeyCode.GamepadDown, ["left", "right", "below", "bottom", "left"] },
        { KeyCode.GamepadStickRight, ["left", "right", "below", "bottom", "left"] },
        { KeyCode.UpArrow, ["bottom", "below", "right", "left", "bottom"] },
        { KeyCode.GamepadLeft, ["bottom", "below", "right", "left", "bottom"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_focus_walks_the_buttons_in_reading_order_and_wraps_round(KeyCode key, string[] order)
    {
        var (ui, _, _) = Menu();

        Assert.Null(Focused(ui));
        Assert.Equal(order, Walk(ui, key, order.Length));
    }

    [Fact]
    public void Shift_Tab_goes_back()
    {
        var (ui, _, _) = Menu();
        // Three tabs go left, right, below. Shift then stays held for both further taps, which
        // step back to "right" and "left".
        Walk(ui, KeyCode.Tab, 3);

        ui.Game.Input.KeyDown(KeyCode.LeftShift);
        Assert.Equal(["right", "left"], Walk(ui, KeyCode.Tab, 2));
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadA)]
    public void The_submit_key_clicks_the_focused_button_and_nothing_before_a_button_has_focus(KeyCode submit)
    {
        var (ui, _, clicks) = Menu();
        ui.Game.TapKey(submit);
        ui.Frames();
        // Kept as a bool now, because the same list goes on to collect the click made after the
        // walk.
        bool clickedUnfocused = clicks.Count > 0;

        Walk(ui, KeyCode.Tab, 3);
        ui.Game.TapKey(submit);
        ui.Frames();

        Assert.False(clickedUnfocused);
        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void Buttons_covered_by_a_dialog_or_not_interactable_are_passed_over()
    {
        var (ui, buttons, _) = Menu();
        // The panel spans y -350 to 50 and x -360 to 360, which covers "below" and "bottom" whole,
        // while "left" starts at y 160. With "right" switched off, "left" and "ok" remain, and the
        // third tab wraps.
        buttons["right"].interactable = false;
        // A panel over the lower half shuts out the buttons under it but not its own.
        ui.AddImage("panel", position: new Vector2(0, -150), size: new Vector2(720, 400));
        var ok = ui.AddImage("ok", position: new Vector2(0, -150), size: new Vector2(160, 80)).gameObject.AddComponent<Button>();
        ui.Frames();

        Assert.Equal(["left", "ok", "left"], Walk(ui, KeyCode.Tab, 3));
        Assert.NotNull(ok);
    }

    [Fact]
    public void A_pointer_press_or_switching_navigation_off_takes_the_focus_away()
    {
        var (ui, buttons, _) = Menu();
        Walk(ui, KeyCode.Tab, 1);
        // This point lies below and to the right of all four buttons, so the press lands on none
        // of them. The two tabs that follow bring a focus back, so that switching navigation off
        // has one to remove.
        ui.Click(Centre + new Vector2(300, -500));
        var afterClick = Focused(ui);
        Walk(ui, KeyCode.Tab, 2);
        ui.Events.sendNavigationEvents = false;
        ui.Frames();

        Assert.Null(afterClick);
        Assert.Null(Focused(ui));
        Assert.All(buttons.Values, b => Assert.False(b.hasFocus));
        // OfType drops nulls, so an empty result means the tap gave no button the focus.
        Assert.Empty(Walk(ui, KeyCode.Tab, 1).OfType<string>());
    }

    [Fact]
    public void The_focused_button_wears_a_ring_just_outside_its_box()
    {
        var (ui, _, _) = Menu();
        // Rectangles drawn before anything has the focus; Except later takes out those that are
        // still drawn the same.
        var plain = UIScene.Draw().Of(DrawKind.Rectangle).ToList();
        Walk(ui, KeyCode.Tab, 1);
        // The button itself is drawn again in its highlighted tint; the rest is the ring.
        var ring = UIScene.Draw().Of(DrawKind.Rectangle).Except(plain).Where(c => c.Size != new Vector2(200, 80)).ToList();

        // Three frames of four bars each: a light band between two dark edges, 4 px out from the box.
        Assert.Equal(12, ring.Count);
        float left = ring.Min(c => c.Bounds.x), right = ring.Max(c => c.Bounds.xMax);
        float top = ring.Min(c => c.Bounds.y), bottom = ring.Max(c => c.Bounds.yMax);
        // The ring reaches 10 px beyond the box on each side, which makes 220 by 100 around the
        // 200 by 80 button. Its middle is at x -120 from the centre because the first tab focuses
        // "left".
        Assert.Equal(200 + 2 * (4 + 4 + 2), right - left, 0.5f);
        Assert.Equal(80 + 2 * (4 + 4 + 2), bottom - top, 0.5f);
        Assert.Equal(Centre.X - 120, (left + right) / 2, 0.5f);
    }
}
