/*
 * Checks the stacking order of a web page in the real window by reading pixels from screenshots. A
 * camera background, a menu canvas, the page and an advert canvas each get a colour of their own,
 * and the sample points lie where a different layer should win. The test steps frames until the
 * page's red square is in the latest picture, takes one screenshot, then hides the view and takes
 * another to see what the page had covered. Panel builds the canvases' coloured rectangles from
 * anchors.
 */
using System.Diagnostics;
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.Web;
using BubbleGrove.TestSupport.UI;
using BubbleGrove.TestSupport.Web;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>A page of the real headless Chromium drawn in the real window, between the game's canvases.</summary>
[Collection(RaylibCollection.Name)]
public sealed class WebViewWindowTests : IDisposable
{
    private static readonly Color Ground = Color.FromBytes(20, 120, 60);
    private static readonly Color Yellow = Color.FromBytes(250, 220, 30);
    private static readonly Color Green = Color.FromBytes(0, 200, 0);
    private readonly WindowWebView _web = new("bubblegrove-webview-window-");

    public void Dispose() => _web.Dispose();

    [DisplayFact]
    public void The_page_is_drawn_over_the_game_and_under_the_overlay_canvases()
    {
        using var server = new TestPageServer();
        string page = server.Page("/", """
            <!doctype html><style>body { margin: 0 } div { position: absolute; left: 0 }
            #red { top: 0; width: 200px; height: 200px; background: #f00 } #blue { top: 600px; width: 100%; height: 360px; background: #00f }</style>
            <div id="red"></div><div id="blue"></div>
            """);
        World.Reset();
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _web.Folder });
        var runtime = new GameRuntime(host);

        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = Ground;
        // Under the page's blue band, so hidden; the advert's square is drawn over it.
        Panel(OverlayCanvas.Add("Menu", sortingOrder: 100), new Vector2(0f, 0f), new Vector2(1f, 0.375f), Yellow);
        // Anchors are fractions counted from the bottom left. In a 540 × 960 window this square
        // covers x 216 to 324 and, from the top, y 768 to 864, so its centre is the (270, 816)
        // sampled below. The menu panel's 0.375 is 360 pixels, the same band as the page's blue
        // one from y 600 down.
        Panel(OverlayCanvas.Add("Advert", WebViewLayer.OverlaySortingOrder), new Vector2(0.4f, 0.1f), new Vector2(0.6f, 0.2f), Green);
        var view = _web.CreateView();
        // With zero alpha, the parts the page leaves unpainted let the game show through, which
        // the sample at (400, 400) relies on.
        view.backgroundColor = new Color(1f, 1f, 1f, 0f);
        view.urlOnStart = page;
        view.Load();
        view.Show();

        // The first pictures may show the blank page before the test page.
        var watch = Stopwatch.StartNew();
        // Reads the red byte of pixel (100, 100), inside the red square: rows are Width pixels
        // long with four bytes each, so at width 540 the index is (54000 + 100) * 4 = 216400.
        // Running out of time ends the loop without failing; the pixel checks below then decide.
        while (!(WebViewSurfaces.Shown?.LatestFrame is { } frame && frame.Rgba[(100 * frame.Width + 100) * 4] == 255) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            runtime.Step();
        }
        // The loop saw the picture on the surface; these frames give the window time to draw it
        // before the screenshot.
        runtime.Step();
        runtime.Step();
        Assert.True(WebViewSurfaces.CoveredByOverlay);

        string path = Path.Combine(_web.Folder, "webview.png");
        Assert.True(host.SaveScreenshot(path));
        using var shot = SKBitmap.Decode(path);
        PixelAssert.Near(Color.FromBytes(255, 0, 0), shot.GetPixel(100, 100));   // the page
        PixelAssert.Near(Ground, shot.GetPixel(400, 400));                      // the game through the page's transparent background
        PixelAssert.Near(Color.FromBytes(0, 0, 255), shot.GetPixel(50, 900));   // the page over the menu canvas
        PixelAssert.Near(Green, shot.GetPixel(270, 816));                       // the advert canvas over the page

        view.Hide();
        runtime.Step();
        Assert.True(host.SaveScreenshot(path));
        using var hidden = SKBitmap.Decode(path);
        // The same two points as before now show what the page had covered: the camera's ground
        // instead of red, and the menu's yellow instead of blue.
        PixelAssert.Near(Ground, hidden.GetPixel(100, 100));
        PixelAssert.Near(Yellow, hidden.GetPixel(50, 900));
    }

    /// <summary>
    /// Makes a rectangle that fills exactly the area between its anchors: a zero sizeDelta adds no
    /// margin and a zero anchoredPosition no offset, so the sampled pixels can be worked out from
    /// the anchors alone.
    /// </summary>
    private static void Panel(Canvas canvas, Vector2 anchorMin, Vector2 anchorMax, Color colour)
    {
        var rect = new GameObject("Panel").AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, worldPositionStays: false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        rect.localScale = Vector3.One;
        rect.gameObject.AddComponent<Image>().color = colour;
    }
}
