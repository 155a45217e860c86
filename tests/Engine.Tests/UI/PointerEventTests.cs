/*
 * Checks which object receives a pointer's press, release, click, hover and drag events, and in
 * what order. A test builds a UIScene, attaches PointerLog components through Listen, scripts the
 * mouse or touches, and compares the "name:event" entries gathered in the scene's shared log.
 * Frames are run after the scene is built, and some tests then clear the log so that setup leaves
 * no entries in the comparison. Overlapping supplies the common two-image scene and Presses strips
 * the hover entries where only the rest matters.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Centre = UIScene.Centre;

    /// <summary>Two overlapping siblings: "under" first, "over" second (drawn on top).</summary>
    private static (UIScene Ui, PointerLog Under, PointerLog Over) Overlapping()
    {
        // Both images are centred: "under" reaches 150 px from the centre and "over" 50 px. Points
        // between those distances along an axis hit "under" alone.
        var ui = new UIScene();
        var under = ui.Listen(ui.AddImage("under", size: new Vector2(300, 300)));
        var over = ui.Listen(ui.AddImage("over", size: new Vector2(100, 100)));
        ui.Frames();
        ui.Log.Clear();
        return (ui, under, over);
    }

    /// <summary>
    /// Drag entries such as "list:begindrag" stay in, since only names ending in ":enter" or
    /// ":exit" are dropped.
    /// </summary>
    private static List<string> Presses(UIScene ui) => ui.Log.Where(e => !e.EndsWith(":enter", StringComparison.Ordinal) && !e.EndsWith(":exit", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_later_sibling_on_top_takes_press_release_and_click()
    {
        var (ui, _, _) = Overlapping();

        ui.Click(Centre);

        Assert.Equal(["over:down", "over:up", "over:click"], Presses(ui));
    }

    [Theory]
    [InlineData("not a raycast target")]
    [InlineData("graphic disabled")]
    [InlineData("object inactive")]
    [InlineData("group lets the pointer through")]
    [InlineData("moved to the back")]
    public void The_pointer_passes_to_what_lies_underneath(string how)
    {
        var (ui, _, over) = Overlapping();
        var image = over.GetComponent<BubbleGrove.Engine.UI.Drawing.Image>()!;
        // Each case takes "over" out of the pointer's way by a different route, and the outcome
        // must be the same. There is no default branch: a mistyped case name would leave "over" on
        // top and fail the assertion.
        switch (how)
        {
            case "not a raycast target":
                image.raycastTarget = false;
                break;
            case "graphic disabled":
                image.enabled = false;
                break;
            case "object inactive":
                over.gameObject.SetActive(false);
                break;
            case "group lets the pointer through":
                over.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case "moved to the back":
                // The first sibling is drawn first, which leaves "under" as the later one and so
                // on top at the centre.
                over.transform.SetAsFirstSibling();
                break;
        }

        ui.Click(Centre);

        Assert.Equal(["under:down", "under:up", "under:click"], Presses(ui));
    }

    [Fact]
    public void Releasing_elsewhere_releases_the_pressed_object_without_a_click()
    {
        var (ui, _, _) = Overlapping();

        // Press on "over", release 120 px to the right, where only "under" lies: "over" still gets
        // its release, but nobody gets a click.
        ui.Press(Centre);
        ui.Game.Host.ScriptedInput.PointerMove(Centre + new Vector2(120, 0));
        ui.Release();
        // The reverse: the press starts 500 px out, beyond both images, and ends on "over". It
        // must add no entry, not even a release, because nothing was pressed.
        ui.Press(Centre + new Vector2(500, 0));
        ui.Game.Host.ScriptedInput.PointerMove(Centre);
        ui.Release();

        Assert.Equal(["over:down", "over:up"], Presses(ui));
    }

    [Fact]
    public void A_higher_sorting_order_canvas_is_on_top_whatever_its_creation_order()
    {
        var ui = new UIScene();
        var low = ui.Listen(ui.AddImage("low"));
        var topCanvas = OverlayCanvas.Add("top", sortingOrder: 5);
        var high = ui.Listen(ui.AddImage("high", topCanvas.transform));
        // The scene's own canvas sits at 1, between the 5 and the 0 that the other canvas takes,
        // so changing that one number swaps which image is on top.
        ui.Canvas.sortingOrder = 1;
        ui.Frames();

        ui.Click(Centre);
        topCanvas.sortingOrder = 0;
        ui.Click(Centre);

        Assert.Equal(["high:click", "low:click"], ui.Log.Where(e => e.EndsWith(":click", StringComparison.Ordinal)));
        Assert.NotSame(low, high);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_above()
    {
        var ui = new UIScene();
        var panel = ui.Listen(ui.AddImage("panel", size: new Vector2(400, 400)));
        // "icon" has no listener of its own, so a press on it goes up to the panel. "label" has
        // one, and the panel hears nothing of the second click.
        ui.AddImage("icon", panel.transform, new Vector2(-100, 0));
        var label = ui.Listen(ui.AddImage("label", panel.transform, new Vector2(100, 0)));
        ui.Frames();

        ui.Click(Centre + new Vector2(-100, 0));
        ui.Click(Centre + new Vector2(100, 0));

        Assert.Equal(["panel:down", "panel:up", "panel:click", "label:down", "label:up", "label:click"], Presses(ui));
        // pointerPress is the object whose handler took the press, while the press raycast keeps
        // the object actually hit. They differ here because the event bubbled from "icon" to
        // "panel".
        Assert.Same(panel.gameObject, panel.PressedAtClick);
        Assert.Equal("icon", panel.PressTargetAtClick!.name);
        Assert.NotNull(label.Last);
    }

    [Fact]
    public void Hover_enters_the_target_and_its_parents_and_exits_what_it_leaves()
    {
        var ui = new UIScene();
        var panel = ui.Listen(ui.AddImage("panel", size: new Vector2(400, 400)));
        var a = ui.Listen(ui.AddImage("a", panel.transform, new Vector2(-100, 0)));
        // "b" is a child of "a" but drawn 200 px to its right, at 100 px from the centre. Moving
        // from "a" to "b" leaves no ancestor of the new target, so "a" gets no exit there.
        ui.Listen(ui.AddImage("b", a.transform, new Vector2(200, 0)));
        ui.Frames();
        ui.Log.Clear();

        ui.Move(Centre + new Vector2(-100, 0));
        ui.Move(Centre + new Vector2(100, 0));
        // This spot is on the panel but on neither child, so the exits run from the inner object
        // outwards: "b", then "a". The panel's own exit waits for the move to the screen's corner.
        ui.Move(Centre + new Vector2(0, 150));
        ui.Move(new Vector2(10, 10));

        Assert.Equal(
            ["a:enter", "panel:enter", "b:enter", "b:exit", "a:exit", "panel:exit"],
            ui.Log.Where(e => e.StartsWith("a:", StringComparison.Ordinal) || e.StartsWith("b:", StringComparison.Ordinal) || e.StartsWith("panel:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Dragging_past_the_threshold_drags_the_list_and_cancels_the_buttons_click()
    {
        var ui = new UIScene();
        var list = ui.Listen<DragLog>(ui.AddImage("list", size: new Vector2(400, 600)));
        var row = ui.Listen(ui.AddImage("row", list.transform));
        ui.Frames();
        ui.Log.Clear();
        var input = ui.Game.Host.ScriptedInput;

        ui.Press(Centre);
        // The first 6 px produce no drag entry; the drag starts with the move to 12.
        input.PointerMove(Centre + new Vector2(0, 6));
        ui.Frames();
        input.PointerMove(Centre + new Vector2(0, 12));
        ui.Frames();
        // A further frame without movement must not add a drag entry.
        ui.Frames();
        input.PointerMove(Centre + new Vector2(0, 30));
        ui.Frames();
        ui.Release();

        // The row gets its release as soon as the drag begins, not when the pointer is let go, and
        // it gets no click.
        Assert.Equal(["row:down", "list:begindrag", "row:up", "list:drag", "list:drag", "list:enddrag"], Presses(ui));
        // Deltas are counted from the previous pointer position: 12 - 6 = 6 and 30 - 12 = 18.
        Assert.Equal([new Vector2(0, 6), new Vector2(0, 18)], list.DragDeltas);
        Assert.NotNull(row.Last);
    }

    [Fact]
    public void Touches_are_pointers_and_keep_the_mouse_out()
    {
        var (ui, _, over) = Overlapping();
        var input = ui.Game.Host.ScriptedInput;

        // Touch 3 and the mouse button go down in the same frame, at different places. "over" must
        // see one clean sequence, and the last event it holds must carry the touch's id.
        input.TouchDown(3, Centre);
        input.PointerDown(new Vector2(5, 5));
        ui.Frames();
        Assert.True(ui.Events.IsPointerOverGameObject(3));
        input.TouchUp(3);
        ui.Frames();
        // The mouse button is released only after the touch has ended, and that must add nothing
        // to the entries of "over".
        input.PointerUp();
        ui.Frames();

        Assert.Equal(["over:enter", "over:down", "over:up", "over:click", "over:exit"], ui.Log.Where(e => e.StartsWith("over:", StringComparison.Ordinal)));
        Assert.Equal(3, over.Last!.pointerId);
        Assert.False(ui.Events.IsPointerOverGameObject(3));
    }

    [Theory]
    [InlineData("press")]
    [InlineData("move")]
    public void An_element_that_appears_under_a_mouse_resting_over_nothing_is_found_on_the_pointers_next_action(string action)
    {
        var ui = new UIScene();
        ui.Move(Centre);
        ui.Frames(3);
        var late = ui.Listen(ui.AddImage("late"));
        ui.Frames(3);
        // Three frames have passed since the image appeared, yet a resting pointer that was over
        // nothing has not picked it up. The press or move below is what triggers the new lookup.
        Assert.False(ui.Events.IsPointerOverGameObject());

        if (action == "press")
        {
            ui.Click(Centre);
            // The enter comes before the press within the same action, so a handler is hovered by
            // the time it hears "down".
            Assert.Equal(["late:enter", "late:down", "late:up", "late:click"], ui.Log);
        }
        else
        {
            ui.Move(Centre + new Vector2(1, 0));
            Assert.Equal(["late:enter"], ui.Log);
        }
        Assert.True(ui.Events.IsPointerOverGameObject());
        Assert.NotNull(late.Last);
    }

    [Fact]
    public void What_lies_under_a_resting_mouse_is_entered_when_the_hovered_element_goes()
    {
        var (ui, _, over) = Overlapping();
        ui.Move(Centre);
        ui.Frames(3);
        // Drops the "over:enter" from the move, so the log holds only what the deactivation
        // causes.
        ui.Log.Clear();

        over.gameObject.SetActive(false);
        ui.Frames();

        // The whole log is compared: the deactivated "over" writes no exit, and "under" is entered
        // although the mouse has not moved. As a sibling, "under" was not hovered together with
        // "over" before.
        Assert.Equal(["under:enter"], ui.Log);
        Assert.True(ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void Is_pointer_over_GameObject_follows_the_mouse()
    {
        var (ui, _, _) = Overlapping();

        ui.Move(Centre);
        Assert.True(ui.Events.IsPointerOverGameObject());
        ui.Move(new Vector2(5, 5));
        Assert.False(ui.Events.IsPointerOverGameObject());
        Assert.Same(ui.Events, EventSystem.current);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        var ui = new UIScene();
        var back = ui.Listen(ui.AddImage("back", size: new Vector2(600, 600)));
        var viewport = ui.AddImage("viewport", size: new Vector2(200, 200));
        viewport.raycastTarget = false;
        viewport.gameObject.AddComponent<RectMask>();
        // The item spans y 50 to 250 and the viewport -100 to 100. A click at 80 is inside both;
        // one at 200 is inside the item but outside the mask, so it falls through to "back".
        var item = ui.Listen(ui.AddImage("item", viewport.transform, new Vector2(0, 150), new Vector2(100, 200)));
        ui.Frames();

        ui.Click(Centre + new Vector2(0, 80));
        ui.Click(Centre + new Vector2(0, 200));

        Assert.Equal(["item:click", "back:click"], ui.Log.Where(e => e.EndsWith(":click", StringComparison.Ordinal)));
        Assert.NotSame(back, item);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_through_the_camera()
    {
        var ui = new UIScene();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        var map = new GameObject("map").AddComponent<Canvas>();
        map.renderMode = RenderMode.WorldSpace;
        map.rectTransform.sizeDelta = new Vector2(6, 20);
        // With the map's centre at world (0, 10), the level's offset of (1, 2) puts it at world
        // (1, 12), one unit wide and high.
        map.rectTransform.anchoredPosition = new Vector2(0, 10);
        var level = ui.Listen(ui.AddImage("level", map.transform, new Vector2(1, 2), new Vector2(1, 1)));
        ui.Frames();

        // World (1, 12) is 1 unit right of and 2 up from the camera; the screen shows 128 px per unit.
        ui.Click(Centre + new Vector2(128, 256));
        // Two units up brings the camera level with the target, which now shows at (128, 0). The
        // old screen point now looks at world (1, 14) and misses, so two of the three clicks
        // count.
        camera.transform.position = new Vector3(0, 12, -10);
        ui.Click(Centre + new Vector2(128, 0));
        ui.Click(Centre + new Vector2(128, 256));

        Assert.Equal(2, ui.Log.Count(e => e == "level:click"));
        Assert.NotNull(level.Last);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var (ui, _, over) = Overlapping();
        // The throwing component shares its object with the PointerLog, so both are handlers of
        // the same click.
        over.gameObject.AddComponent<ThrowingHandler>();
        using var log = new LogCapture();

        ui.Click(Centre);

        Assert.Contains("over:click", ui.Log);
        // One error entry must name both the failing component's type and the handler interface,
        // so the log tells who failed and on which event.
        Assert.Contains(log.Errors, e => e.Contains(nameof(ThrowingHandler)) && e.Contains(nameof(IPointerClickHandler)));
    }

    /// <summary>
    /// Handles the click alone, so press and release pass without an exception.
    /// </summary>
    private sealed class ThrowingHandler : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
