/*
 * Checks a slider's value against presses, drags and keys, along with the notifications it sends.
 * Track builds a horizontal slider with a fill, a handle and a button below it, and returns a list
 * that collects each reported change. Tests script the pointer or tap keys, run frames so the
 * input is handled, then compare the value with that list or with the focus. The track is 400 px
 * wide for a range of 100, so 4 px make one unit.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>The slider follows a press and a drag along its track, and the sideways keys while it has the focus.</summary>
public sealed class SliderTests
{
    private static readonly Vector2 Centre = UIScene.Centre;

    /// <summary>A 400 px track 0..100 in whole numbers at the centre, with a fill and a handle, and a button below it.</summary>
    private static (UIScene Ui, Slider Slider, List<float> Changes) Track(float start = 50)
    {
        var ui = new UIScene();
        var track = ui.AddImage("track", size: new Vector2(400, 40));
        var fill = ui.AddImage("fill", track.transform);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        var handle = ui.AddImage("handle", track.transform, size: new Vector2(40, 40)).rectTransform;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.keyStep = 5;
        slider.fillImage = fill;
        slider.handleRect = handle;
        // Sets the start value silently and before the listener is added, so the list holds only
        // what the test itself causes.
        slider.SetValueWithoutNotify(start);
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        // Gives the focus somewhere to go when a test presses Down.
        ui.AddImage("below", position: new Vector2(0, -200), size: new Vector2(200, 80)).gameObject.AddComponent<Button>();
        ui.Frames();
        return (ui, slider, changes);
    }

    /// <summary>
    /// The value is (x + 200) / 4, rounded: 1 gives 50.25 and so 50, 159 gives 89.75 and so 90, 199
    /// gives 99.75 and so 100.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(-100f, 25f)]
    [InlineData(1f, 50f)]
    [InlineData(159f, 90f)]
    [InlineData(199f, 100f)]
    public void A_press_puts_the_value_under_the_pointer_and_moves_fill_and_handle(float x, float expected)
    {
        // The start value 10 is none of the expected ones, so each press must report exactly one
        // change.
        var (ui, slider, changes) = Track(start: 10);

        ui.Press(Centre + new Vector2(x, 0));
        ui.Frames();
        ui.Release();
        ui.Frames();

        Assert.Equal(expected, slider.value);
        Assert.Equal([expected], changes);
        Assert.Equal(expected / 100f, slider.fillImage!.fillAmount, 3);
        Assert.Equal(expected / 100f, slider.handleRect!.anchorMin.X, 3);
    }

    [Fact]
    public void A_drag_carries_the_value_along_even_past_the_end()
    {
        var (ui, slider, changes) = Track(start: 50);

        // The centre already stands for 50, so the press itself reports no change.
        ui.Press(Centre);
        ui.Frames();
        // 40 px is 10 units and gives 60, 80 px gives 70. 300 px would give 125 and lies beyond
        // the track's end, yet the drag still counts and stops at 100.
        foreach (float x in new[] { 40f, 80f, 300f })
        {
            ui.Move(Centre + new Vector2(x, 5));
            ui.Frames();
        }
        ui.Release();
        ui.Frames();

        Assert.Equal(100f, slider.value);
        Assert.Equal([60f, 70f, 100f], changes);
    }

    /// <summary>
    /// Each press moves by the key step of 5: 50 + 3 × 5 = 65 and 50 - 2 × 5 = 40. Twenty presses
    /// would go 100 units, so those rows show the stop at either end.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, 3, 65f)]
    [InlineData(KeyCode.LeftArrow, 2, 40f)]
    [InlineData(KeyCode.GamepadRight, 20, 100f)]
    [InlineData(KeyCode.GamepadStickLeft, 20, 0f)]
    public void The_sideways_keys_turn_the_focused_slider_and_keep_the_focus_on_it(KeyCode key, int presses, float expected)
    {
        var (ui, slider, _) = Track(start: 50);
        ui.Game.TapKey(KeyCode.Tab);
        ui.Frames();

        for (int i = 0; i < presses; i++)
        {
            ui.Game.TapKey(key);
            ui.Frames();
        }

        Assert.Equal(expected, slider.value);
        Assert.True(slider.hasFocus);
    }

    [Fact]
    public void Down_still_moves_the_focus_on_and_an_unfocused_slider_ignores_the_sideways_keys()
    {
        var (ui, slider, _) = Track(start: 50);
        ui.Game.TapKey(KeyCode.Tab);
        ui.Frames();
        // Down moves the focus to the button. The right arrow then finds no slider in focus and
        // acts as a navigation key, wrapping back to "track" without changing its value.
        ui.Game.TapKey(KeyCode.DownArrow);
        ui.Frames();
        ui.Game.TapKey(KeyCode.RightArrow);
        ui.Frames();

        Assert.Equal(50f, slider.value);
        Assert.Equal("track", ui.Events.currentFocus?.name);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        var (ui, slider, changes) = Track(start: 50);
        slider.interactable = false;

        ui.Press(Centre + new Vector2(150, 0));
        ui.Frames();
        ui.Release();
        ui.Frames();
        // Calls the adjustment directly, without any key or focus, so the slider itself has to
        // refuse it while it is not interactable.
        slider.OnAdjust(1);

        Assert.Equal(50f, slider.value);
        Assert.Empty(changes);
    }
}
