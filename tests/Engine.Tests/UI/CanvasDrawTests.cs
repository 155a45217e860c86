/*
 * Checks what the canvases send to the drawing backend and in which order. Each test builds a
 * small tree of plain images, has UIScene.Draw record the calls, and compares them as a list.
 * Coloured gives every image its own red value, which serves as its name in the recorded calls,
 * and DrawnReds reads those values back in drawing order.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.UI;

public class CanvasDrawTests
{
    private static Image Coloured(UIScene ui, string name, float red, Image? parent = null, Vector2 position = default, Vector2? size = null)
    {
        var image = ui.AddImage(name, parent?.transform, position, size);
        image.color = new Color(red, 0, 0);
        return image;
    }

    private static List<float> DrawnReds() => UIScene.Draw().Of(DrawKind.Rectangle).Select(c => c.Color.r).ToList();

    [Fact]
    public void The_tree_is_drawn_depth_first_in_sibling_order_skipping_what_is_off()
    {
        var ui = new UIScene();
        var a = Coloured(ui, "a", 0.1f);
        Coloured(ui, "a1", 0.2f, a);
        var b = Coloured(ui, "b", 0.3f);
        // Only the image component is off here, while the next line switches off a whole object;
        // neither may be drawn.
        Coloured(ui, "b1", 0.4f, b).enabled = false;
        Coloured(ui, "c", 0.5f).gameObject.SetActive(false);
        ui.Frames();

        Assert.Equal([0.1f, 0.2f, 0.3f], DrawnReds());
        // The child a1 moves along with its parent, and the new order must show in the next draw
        // without a frame in between.
        a.transform.SetAsLastSibling();
        Assert.Equal([0.3f, 0.1f, 0.2f], DrawnReds());
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_whatever_their_creation_order()
    {
        var ui = new UIScene();
        var top = OverlayCanvas.Add("top", sortingOrder: 2);
        ui.AddImage("on top", top.transform).color = new Color(0.9f, 0, 0);
        Coloured(ui, "below", 0.1f);
        // The scene's own canvas existed before the other one, and its image was added last, so
        // only the sorting order 1 against 2 can give the expected result.
        ui.Canvas.sortingOrder = 1;
        ui.Frames();

        Assert.Equal([0.1f, 0.9f], DrawnReds());
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_into_the_subtree()
    {
        var ui = new UIScene();
        var a = Coloured(ui, "a", 0.1f);
        var a1 = Coloured(ui, "a1", 0.2f, a);
        var hidden = Coloured(ui, "hidden", 0.3f);
        a.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        a1.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        a1.color = a1.color.WithAlpha(0.8f);
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        ui.Frames();

        var alphas = UIScene.Draw().Of(DrawKind.Rectangle).Select(c => c.Color.a).ToList();

        // a keeps 0.5, and a1 gets 0.5 * 0.5 * 0.8 = 0.2 from both groups and its own colour. The
        // image at alpha 0 must produce no call at all.
        Assert.Equal([0.5f, 0.2f], alphas);
    }

    [Fact]
    public void Masks_clip_their_subtree_and_skip_what_lies_outside()
    {
        var ui = new UIScene();
        var viewport = Coloured(ui, "viewport", 0.1f, size: new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask>();
        var inner = Coloured(ui, "inner mask", 0.2f, viewport, new Vector2(100, 0), new Vector2(100, 400));
        inner.gameObject.AddComponent<RectMask>();
        // Its centre lies 500 above that of a viewport reaching only 100 up, so it must leave no
        // call.
        Coloured(ui, "far away", 0.3f, viewport, new Vector2(0, 500));
        Coloured(ui, "after", 0.4f);
        ui.Frames();

        var calls = UIScene.Draw().Calls.Where(c => c.Kind != DrawKind.Rectangle || c.Color.r > 0).ToList();

        // A mask's clip is pushed before its own rectangle and popped after its subtree. Both pops
        // come before the last rectangle, or the unmasked sibling would be clipped too.
        Assert.Equal([DrawKind.PushClip, DrawKind.Rectangle, DrawKind.PushClip, DrawKind.Rectangle, DrawKind.PopClip, DrawKind.PopClip, DrawKind.Rectangle], calls.Select(c => c.Kind));
        Approx.Equal(new RectF(260, 540, 200, 200), calls[0].Bounds);
        // The inner mask spans x 410 to 510 and y 440 to 840. Cut by the outer clip, which ends at
        // x = 460, it keeps 50 x 200.
        Approx.Equal(new RectF(410, 540, 50, 200), calls[2].Bounds);
        Assert.Equal(0.4f, calls[^1].Color.r);
    }

    [Fact]
    public void A_graphic_that_fails_to_draw_is_logged_and_switched_off_while_the_rest_draws()
    {
        var ui = new UIScene();
        var broken = ui.AddImage("broken").gameObject.AddComponent<BrokenGraphic>();
        Coloured(ui, "fine", 0.6f);
        using var log = new LogCapture();

        // The 1 is the white image on the same object as the failing graphic: only the component
        // that threw is switched off, not its neighbours.
        Assert.Equal([1f, 0.6f], DrawnReds());

        Assert.False(broken.enabled);
        Assert.Contains(log.Errors, e => e.Contains(nameof(BrokenGraphic)) && e.Contains("'broken'"));
    }

    private sealed class BrokenGraphic : Graphic
    {
        protected internal override void Draw(UIDrawContext context) => throw new InvalidOperationException("cannot draw");
    }
}
