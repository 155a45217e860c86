using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Draws one frame: the world through the main camera in draw order, then the screen overlays; a
/// shown web view goes between the overlays below <see cref="WebViewLayer.OverlaySortingOrder"/>
/// and those at or above it.
/// </summary>
internal sealed class RenderPipeline
{
    private static readonly Comparison<Renderer> DrawOrder = Compare;
    private static int _nextStamp;
    // Kept sorted from frame to frame: last frame's order is this frame's starting point.
    private readonly List<Renderer> _visible = new();
    private readonly List<Renderer> _drawn = new();
    private readonly RenderContext _context;

    public RenderPipeline(IRenderer renderer)
    {
        _context = new RenderContext(renderer);
    }

    public int LastDrawnCount => _visible.Count;

    public void Draw(World world)
    {
        var camera = Camera.main;
        _context.Camera = camera;
        _context.Renderer.BeginFrame(camera?.backgroundColor ?? Color.Black);
        CollectInDrawOrder(world);
        var webView = WebViewSurfaces.Shown;
        bool webViewDrawn = webView is null;
        bool covered = false;
        foreach (var r in _visible)
        {
            if (camera is null && !r.IsScreenOverlay)
            {
                continue;
            }
            if (!webViewDrawn && r.IsScreenOverlay && r.sortingOrder >= WebViewLayer.OverlaySortingOrder)
            {
                DrawWebView(webView!);
                webViewDrawn = true;
                covered = true;
            }
            try
            {
                r.Render(_context);
            }
            catch (Exception e)
            {
                Logging.Log.Error($"Drawing '{r.name}' ({r.GetType().Name}) failed: {e.Message}");
                r.enabled = false;
            }
        }
        if (!webViewDrawn)
        {
            DrawWebView(webView!);
        }
        WebViewSurfaces.CoveredByOverlay = covered;
        _context.Renderer.EndFrame();
    }

    /// <summary>
    /// The renderers to draw, sorted. Frame after frame mostly the same renderers keep their keys,
    /// so last frame's order, less those gone and with the newcomers at its end, is sorted by a
    /// stable insertion pass in about one step a renderer; a pass that has to move much gives way
    /// to a full sort. Draw order is total (the draw sequence breaks ties), so both give one result.
    /// </summary>
    private void CollectInDrawOrder(World world)
    {
        // Two stamps a frame, unique across pipelines (tests draw one world through several):
        // the first marks what this frame draws, the second what last frame's order still holds.
        int drawn = _nextStamp += 2;
        int kept = drawn + 1;
        foreach (var r in world.Renderers)
        {
            if (r.IsDrawn)
            {
                TakeSortDepth(r);
                if (!r.IsStacked)
                {
                    r.drawStamp = drawn;
                    _drawn.Add(r);
                }
            }
        }
        int count = 0;
        for (int i = 0; i < _visible.Count; i++)
        {
            var r = _visible[i];
            if (r.drawStamp == drawn)
            {
                r.drawStamp = kept;
                _visible[count++] = r;
            }
        }
        _visible.RemoveRange(count, _visible.Count - count);
        foreach (var r in _drawn)
        {
            if (r.drawStamp == drawn)
            {
                _visible.Add(r);
            }
        }
        _drawn.Clear();
        if (!InsertionSort(_visible))
        {
            _visible.Sort(DrawOrder);
        }
    }

    /// <summary>Sorts an almost sorted list in place; false, leaving it part sorted, once it has moved more than a few steps a renderer.</summary>
    private static bool InsertionSort(List<Renderer> list)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        int budget = 4 * items.Length + 16;
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
                if (--budget < 0)
                {
                    items[j + 1] = item;
                    return false;
                }
            }
            items[j + 1] = item;
        }
        return true;
    }

    private void DrawWebView(IWebViewSurface surface)
    {
        if (_context.Renderer is IWebViewPainter painter)
        {
            painter.DrawWebView(surface);
        }
    }

    /// <summary>
    /// Reads a renderer's world z and texture once before a sort, rather than composing its
    /// transform chain in every comparison.
    /// </summary>
    internal static void TakeSortDepth(Renderer r)
    {
        bool overlay = r.IsScreenOverlay;
        r.sortDepth = overlay ? 0f : r.SortDepth;
        r.sortTexture = overlay ? 0 : r.BatchKey;
    }

    /// <summary>
    /// Draw order: negative when <paramref name="a"/> is drawn before (under) <paramref name="b"/>.
    /// Both must have taken their sort depth this frame.
    /// </summary>
    internal static int Compare(Renderer a, Renderer b)
    {
        int c = a.IsScreenOverlay.CompareTo(b.IsScreenOverlay);
        if (c != 0)
        {
            return c;
        }
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0)
        {
            return c;
        }
        if (!a.IsScreenOverlay)
        {
            c = b.sortDepth.CompareTo(a.sortDepth);
            if (c != 0)
            {
                return c;
            }
            // Same order and depth: grouped by texture, one batch each.
            c = a.sortTexture.CompareTo(b.sortTexture);
            if (c != 0)
            {
                return c;
            }
        }
        return a.drawSequence.CompareTo(b.drawSequence);
    }
}
