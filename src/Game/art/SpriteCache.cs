using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Sprites under their name, made on first use and kept for the run; their pictures are painted
/// (or read from the art cache) only when first drawn.
/// </summary>
internal sealed class SpriteCache(string group)
{
    private readonly Dictionary<string, Sprite> _sprites = new();

    /// <summary>The sprite of this name, of <paramref name="width"/> × <paramref name="height"/> texture pixels.</summary>
    public Sprite Paint(string name, int width, int height, float pixelsPerUnit, Vector2 pivot, Action<SKCanvas, int, int> paint)
    {
        if (_sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        var texture = new Texture2D(width, height, new CachedArt(group + "-" + name, new Painting(paint)), name);
        sprite = new Sprite(texture, new RectF(0, 0, width, height), pivot, pixelsPerUnit, name);
        _sprites[name] = sprite;
        return sprite;
    }
}
