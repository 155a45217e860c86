using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art.Adverts;

/// <summary>The house adverts' pictures, painted at UI density on first use and kept for the run.</summary>
public static class AdvertSprites
{
    private static readonly SpriteCache Cache = new("adverts");

    public static Sprite Card(AdvertMotif motif) =>
        Cache.Paint(
            "advert-" + motif,
            (int)MathF.Ceiling(AdvertPainter.DesignWidth * GroveSprites.UiDensity),
            (int)MathF.Ceiling(AdvertPainter.DesignHeight * GroveSprites.UiDensity),
            GroveSprites.UiDensity,
            new Vector2(0.5f, 0.5f),
            (c, w, h) => AdvertPainter.Card(c, w, h, motif));
}
