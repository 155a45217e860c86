using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>Sprites painted on first use under their name and kept for the run.</summary>
internal sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = new();

    /// <summary>The sprite of this name, painted at <paramref name="width"/> × <paramref name="height"/> texture pixels the first time it is asked for.</summary>
    public Sprite Paint(string name, int width, int height, float pixelsPerUnit, Vector2 pivot, Action<SKCanvas, int, int> paint)
    {
        if (_sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        var texture = new Texture2D(SpritePainter.Paint(width, height, canvas => paint(canvas, width, height)), name);
        sprite = new Sprite(texture, new RectF(0, 0, width, height), pivot, pixelsPerUnit, name);
        _sprites[name] = sprite;
        return sprite;
    }
}
