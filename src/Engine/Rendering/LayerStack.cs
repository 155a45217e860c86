using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Sprite layers drawn together, in their own draw order, at the place of the farthest of them
/// (nothing else may be meant to go between them). While none of them moves or changes, a backend
/// that composites draws them once into a picture and shows that picture each frame: a backdrop of
/// several full-screen layers then fills the screen once a frame instead of once a layer. A frame
/// in which any of them moves is drawn layer by layer; the picture is made again once they rest.
/// </summary>
public sealed class LayerStack : Renderer
{
    private static readonly Comparison<Renderer> DrawOrder = RenderPipeline.Compare;
    private readonly List<SpriteRenderer> _layers = new();
    private SpriteDraw[] _draws = new SpriteDraw[4];
    private SpriteDraw[] _shown = new SpriteDraw[4];
    private int _drawCount;
    private int _shownCount = -1;
    private int _shownWidth;
    private int _shownHeight;
    private ILayerCompositor? _compositor;
    private int _composite;
    // The composite holds what was shown.
    private bool _composed;

    /// <summary>Whether the last frame showed the layers from their composite.</summary>
    internal bool DrewComposite { get; private set; }

    /// <summary>Takes a layer into the stack: from now on it is drawn only as part of it.</summary>
    public void Add(SpriteRenderer layer)
    {
        if (layer.stack == this)
        {
            return;
        }
        layer.stack = this;
        _layers.Add(layer);
    }

    internal override float SortDepth
    {
        get
        {
            float farthest = float.NegativeInfinity;
            foreach (var layer in _layers)
            {
                if (layer.IsDrawn)
                {
                    farthest = MathF.Max(farthest, layer.transform.position.Z);
                }
            }
            return float.IsNegativeInfinity(farthest) ? transform.position.Z : farthest;
        }
    }

    protected internal override void Render(RenderContext context)
    {
        DrewComposite = false;
        CollectDraws(context);
        var compositor = context.Renderer as ILayerCompositor;
        if (compositor != _compositor)
        {
            Release();
            _compositor = compositor;
        }
        if (!ShowsTheSame())
        {
            (_shown, _draws) = (_draws, _shown);
            _shownCount = _drawCount;
            _shownWidth = Screen.width;
            _shownHeight = Screen.height;
            _composed = false;
            DrawLayers(context.Renderer, _shown);
            return;
        }
        if (compositor is null)
        {
            DrawLayers(context.Renderer, _shown);
            return;
        }
        if (!_composed)
        {
            Compose(compositor, context.Renderer);
        }
        if (_composed)
        {
            compositor.DrawComposite(_composite);
            DrewComposite = true;
        }
        else
        {
            DrawLayers(context.Renderer, _shown);
        }
    }

    protected internal override void OnDestroy()
    {
        Release();
        foreach (var layer in _layers)
        {
            if (layer.stack == this)
            {
                layer.stack = null;
            }
        }
        _layers.Clear();
    }

    private void CollectDraws(RenderContext context)
    {
        _layers.RemoveAll(static layer => !layer.IsAlive());
        // Each layer took its sort depth with the frame's other renderers.
        _layers.Sort(DrawOrder);
        _drawCount = 0;
        foreach (var layer in _layers)
        {
            if (layer.IsDrawn && layer.TryGetDraw(context, out var draw))
            {
                if (_drawCount == _draws.Length)
                {
                    Array.Resize(ref _draws, _drawCount * 2);
                }
                _draws[_drawCount++] = draw;
            }
        }
    }

    private bool ShowsTheSame() =>
        _drawCount == _shownCount && _shownWidth == Screen.width && _shownHeight == Screen.height
        && _draws.AsSpan(0, _drawCount).SequenceEqual(_shown.AsSpan(0, _shownCount));

    private void Compose(ILayerCompositor compositor, IRenderer renderer)
    {
        int composite = compositor.BeginComposite(_composite);
        if (composite == 0)
        {
            return;
        }
        _composite = composite;
        try
        {
            DrawLayers(renderer, _shown);
        }
        finally
        {
            compositor.EndComposite();
        }
        _composed = true;
    }

    private void DrawLayers(IRenderer renderer, SpriteDraw[] draws)
    {
        for (int i = 0; i < _shownCount; i++)
        {
            draws[i].Draw(renderer);
        }
    }

    private void Release()
    {
        if (_composite != 0)
        {
            _compositor?.ReleaseComposite(_composite);
        }
        _composite = 0;
        _composed = false;
    }
}
