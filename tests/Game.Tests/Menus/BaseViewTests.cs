/*
 * Checks child lookup, button callbacks and destruction in BaseView. The constructor builds a
 * small canvas tree with two elements called Title, so that search order and start point matter.
 * Click tests add a button in the middle of the screen and send it a real pointer click through
 * the headless game, while the other tests work directly on the tree.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class BaseViewTests
{
    /// <summary>Screen centre: a 200 × 200 element in the middle of the canvas lies under it.</summary>
    private static readonly Vector2 Centre = new(360, 640);

    private readonly HeadlessGame _game = new();
    private readonly BaseView _view;

    /// <summary>
    /// Builds Panel with the children Title and Body, and Body with its own Title and Button. The
    /// outer Title comes first, so an unrestricted search must return that one.
    /// </summary>
    public BaseViewTests()
    {
        var canvas = OverlayCanvas.AddWithEvents();
        _view = new GameObject("Panel").AddComponent<BaseView>();
        _view.gameObject.AddComponent<RectTransform>().SetParent(canvas.transform, worldPositionStays: false);
        Child(_view.gameObject, "Title");
        var body = Child(_view.gameObject, "Body");
        Child(body, "Title");
        Child(body, "Button");
        _game.Frames();
    }

    /// <summary>
    /// A null start means the view itself. The start is compared too, so Panel and Body can find
    /// themselves. Without recursion Button is missed, because it is a grandchild, while Body is
    /// still found.
    /// </summary>
    [Theory]
    [InlineData("Panel", null, true, "Panel")]
    [InlineData("Title", null, true, "Panel/Title")]
    [InlineData("Button", null, true, "Panel/Body/Button")]
    [InlineData("Button", null, false, null)]
    [InlineData("Body", null, false, "Panel/Body")]
    [InlineData("Title", "Body", true, "Panel/Body/Title")]
    [InlineData("Body", "Body", true, "Panel/Body")]
    [InlineData("Missing", null, true, null)]
    public void FindChild_walks_depth_first_from_the_start_itself_or_only_the_direct_children(string name, string? from, bool recursive, string? expected)
    {
        var start = from is null ? null : _view.FindChild(from);

        var found = _view.FindChild(name, start, recursive);

        Assert.Equal(expected, found is null ? null : PathOf(found.transform));
    }

    [Fact]
    public void A_press_callback_set_after_the_click_callback_makes_the_click_report_the_later_sender()
    {
        var button = Clickable();
        var heard = new List<string>();
        _view.AddButtonEvent(button, (btn, sender) => heard.Add($"click {btn.name} {sender}"), "S1");
        _view.AddButtonPressDownEvent(button, (btn, sender) => heard.Add($"down {sender}"), "S2");
        _view.AddButtonPressUpEvent(button, (btn, sender) => heard.Add($"up {sender}"), "S3");

        _game.Click(Centre);

        // The callbacks on a button share one sender value, and the last registration wins. That
        // is why S1 and S2 are never heard, even by the callbacks they were registered with.
        Assert.Equal(["down S3", "up S3", "click Clickable S3"], heard);
    }

    [Fact]
    public void Removed_events_are_silent_and_absent_buttons_are_ignored()
    {
        var button = Clickable();
        int calls = 0;
        _view.AddButtonEvent(button, (_, _) => calls++, null);
        _view.AddButtonEvent(null, (_, _) => calls++, null);
        _view.RemoveEvent(button);
        // Absent buttons must pass through both adding and removing without an exception, as any
        // throw here fails the test.
        _view.RemoveEvent(null);

        _game.Click(Centre);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Destroyed_objects_change_their_name_so_a_search_in_the_same_frame_misses_them()
    {
        // Both references are taken first, because the objects can no longer be found by name once
        // they are destroyed.
        var body = _view.FindChild("Body")!;
        var button = _view.FindChild("Button")!;

        BaseView.DestroyChildren(body.transform);
        BaseView.DestroySelf(body);

        // These lookups must come before the next frame: the objects still exist then, and only
        // their changed names hide them.
        Assert.Null(_view.FindChild("Button"));
        Assert.Null(_view.FindChild("Body"));
        _game.Frames();
        Assert.False(body.IsAlive());
        Assert.False(button.IsAlive());
    }

    /// <summary>
    /// Makes an image of 200 × 200 centred in the panel, so that it lies under Centre. The frame
    /// lets the canvas take in the new element before a click is sent.
    /// </summary>
    private GameObject Clickable()
    {
        var go = Child(_view.gameObject, "Clickable");
        go.AddComponent<Image>();
        ((RectTransform)go.transform).sizeDelta = new Vector2(200, 200);
        _game.Frames();
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().SetParent(parent.transform, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// Stops below the canvas, so paths begin with Panel; an element without a parent gives just
    /// its name.
    /// </summary>
    private static string PathOf(Transform t) => t.parent is null || t.parent.GetComponent<Canvas>() is not null ? t.name : PathOf(t.parent) + "/" + t.name;
}
