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
    private readonly List<Renderer> _visible = new();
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
        _visible.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.IsDrawn)
            {
                TakeSortDepth(r);
                if (!r.IsStacked)
                {
                    _visible.Add(r);
                }
            }
        }
        _visible.Sort(DrawOrder);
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
