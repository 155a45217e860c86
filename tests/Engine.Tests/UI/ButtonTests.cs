/*
 * Checks Button and the UIEvent behind its clicks: who gets called, when a click counts, and how
 * the target image is tinted and scaled. Most tests start from OneButton, drive the pointer
 * through UIScene and let frames run before they look, because input and fades advance with
 * frames. Pointer positions have y up, while recorded draw calls have y down from the top left.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.Events;

namespace BubbleGrove.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Centre = UIScene.Centre;

    /// <summary>
    /// The 200 x 100 button sits in the middle of the screen, and one round of frames has already
    /// run, so it can be clicked at once.
    /// </summary>
    private static (UIScene Ui, Button Button, Image Image) OneButton()
    {
        var ui = new UIScene();
        var image = ui.AddImage("button", size: new Vector2(200, 100));
        var button = image.gameObject.AddComponent<Button>();
        ui.Frames();
        return (ui, button, image);
    }

    [Fact]
    public void A_template_copys_listeners_are_its_own()
    {
        var (ui, template, _) = OneButton();
        var calls = new List<string>();
        template.onClick.AddListener(() => calls.Add("shared"));

        // The copy takes over the listeners present now; those added to either button afterwards
        // must not reach the other.
        var copy = EngineObject.Instantiate(template, ui.Canvas.transform);
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(0, 300);
        copy.onClick.AddListener(() => calls.Add("copy only"));
        template.onClick.AddListener(() => calls.Add("template only"));
        ui.Frames();

        ui.Click(Centre + new Vector2(0, 300));
        Assert.Equal(["shared", "copy only"], calls);
        calls.Clear();
        copy.onClick.RemoveAllListeners();
        ui.Click(Centre);
        // The copy has no listeners left, so this click adds nothing, and the shared one must
        // still be on the template.
        ui.Click(Centre + new Vector2(0, 300));
        Assert.Equal(["shared", "template only"], calls);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_clicks_once()
    {
        var (ui, button, _) = OneButton();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // This goes straight to the input, so press and release both wait for the same next frame.
        // The extra frames below would reveal a click delivered twice.
        ui.Game.Input.Click(Centre);
        ui.Frames(3);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    public void A_non_interactable_button_shows_disabled_and_does_not_click(string how)
    {
        var (ui, button, image) = OneButton();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        if (how == "button not interactable")
        {
            button.interactable = false;
        }
        else
        {
            // The group sits on the canvas, above the button, so the block has to be inherited.
            ui.Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        }

        ui.Click(Centre);
        // The tint fades over several frames, and the exact colour compared below is reached only
        // at the end.
        ui.Frames(10);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        Assert.Equal(ColorBlock.Default.disabledColor, image.tint);
    }

    [Fact]
    public void The_target_graphic_is_tinted_for_hover_and_press_and_fades_back()
    {
        var (ui, button, image) = OneButton();
        button.colors = ColorBlock.Default with { highlightedColor = new Color(0.5f, 1, 1), pressedColor = new Color(0.2f, 0.2f, 0.2f) };

        ui.Move(Centre);
        ui.Frames(10);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.Equal(new Color(0.5f, 1, 1), image.tint);

        ui.Press(Centre);
        ui.Frames(2);
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        // Two frames into the fade green must lie strictly between 1, the hover colour, and 0.2,
        // the pressed one. A jump straight to the end would fail here.
        Assert.InRange(image.tint.g, 0.21f, 0.99f);
        ui.Frames(10);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f), image.tint);

        ui.Release();
        ui.Move(new Vector2(5, 5));
        ui.Frames(10);
        Assert.Equal(Color.White, image.tint);
    }

    [Fact]
    public void A_pressed_button_looks_smaller_but_keeps_its_hit_area()
    {
        var (ui, button, _) = OneButton();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The half width is 100 at rest and 95 when pressed, so a point 98 from the centre leaves
        // the drawn shape but stays in the hit area.
        var edge = Centre + new Vector2(98, 0);

        ui.Press(edge);
        ui.Frames(5);
        var drawn = UIScene.Draw().Of(DrawKind.Rectangle).Single();
        ui.Release();
        ui.Frames(5);
        var after = UIScene.Draw().Of(DrawKind.Rectangle).Single();

        Approx.Equal(new Vector2(190, 95), drawn.Size);
        // The pressed size is 95%, shrunk around the centre: x = 360 - 95 = 265 and y = 640 - 47.5
        // = 592.5.
        Approx.Equal(new Vector2(265, 592.5f), drawn.Position);
        Assert.Equal(1, clicks);
        Approx.Equal(new Vector2(200, 100), after.Size);
    }

    [Fact]
    public void Listeners_can_be_listed_removed_and_survive_a_failing_neighbour()
    {
        var click = new UIEvent();
        var calls = new List<string>();
        // Kept in a variable so that the very same delegate can be added twice and then removed.
        Action first = () => calls.Add("first");
        void Second() => calls.Add("second");
        click.AddListener(first);
        click.AddListener(() => throw new InvalidOperationException("listener broke"));
        click.AddListener(Second);
        click.AddListener(first);
        using var log = new LogCapture();

        click.Invoke();
        click.RemoveListener(first);
        click.Invoke();

        // The first Invoke gives first, second, first, running on past the exception.
        // RemoveListener drops both entries of first, so the second Invoke adds only second.
        Assert.Equal(["first", "second", "first", "second"], calls);
        Assert.Equal(2, click.listenerCount);
        Assert.Equal(2, log.Errors.Count(e => e.Contains("listener broke")));
    }
}
