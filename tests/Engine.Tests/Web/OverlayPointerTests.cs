/*
 * Checks who gets the pointer while a web page is shown over the game: the page, or a control on a
 * canvas sorted above it. The constructor registers a shown surface and puts a control over the
 * whole ordinary game canvas; each test then adds a small control on a second canvas, runs a frame
 * and asks WebViewSurfaces about a point. The registration is static state, so Dispose takes it
 * back after each test.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Tests.Web;

public sealed class OverlayPointerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ShownSurface _surface = new();

    public OverlayPointerTests()
    {
        WebViewSurfaces.Register(_surface);
        // Covers the whole canvas, so a point outside the small control still hits something of
        // the game's. Such a hit must not count, because this canvas lies below the page.
        Target(OverlayCanvas.AddWithEvents("Game"), Vector2.Zero, new Vector2(720, 1280));
    }

    public void Dispose() => WebViewSurfaces.Unregister(_surface);

    /// <summary>
    /// The control spans x 620 to 700 and y 20 to 100. (660, 60) is its middle, (600, 60) is 20
    /// left of it, and (360, 640) meets just the large control below the page.
    /// </summary>
    [Theory]
    [InlineData(660, 60, true)]
    [InlineData(360, 640, false)]
    [InlineData(600, 60, false)]
    public void Over_a_shown_page_the_pointer_is_the_games_only_over_a_control_of_an_overlay_canvas(float x, float y, bool games)
    {
        Target(OverlayCanvas.Add("Reload", WebViewLayer.OverlaySortingOrder), new Vector2(620, 20), new Vector2(80, 80));
        _game.Frames();

        Assert.True(WebViewSurfaces.CoveredByOverlay);
        Assert.Equal(games, WebViewSurfaces.PointerOverOverlay(new Vector2(x, y)));
    }

    [Fact]
    public void Without_an_overlay_canvas_the_whole_page_takes_the_pointer()
    {
        // One below the overlay order: the point tested is again the middle of the control, so the
        // sorting order alone decides the answer.
        Target(OverlayCanvas.Add("Below", WebViewLayer.OverlaySortingOrder - 1), new Vector2(620, 20), new Vector2(80, 80));
        _game.Frames();

        Assert.False(WebViewSurfaces.PointerOverOverlay(new Vector2(660, 60)));
    }

    /// <summary>A pointer target at a rectangle of the canvas (from its bottom-left corner, canvas units).</summary>
    private static void Target(Canvas canvas, Vector2 corner, Vector2 size)
    {
        var go = new GameObject("Target");
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, worldPositionStays: false);
        // With anchors and pivot all at zero, anchoredPosition is the rectangle's bottom-left
        // corner measured from the canvas corner, and sizeDelta is its full size.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = corner;
        rect.sizeDelta = size;
        go.AddComponent<Image>().raycastTarget = true;
    }
}
