using System.Numerics;
using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The pictures of the start screen, the home screen and the level map, painted when first drawn
/// and kept for the run (and in the cache between runs). The map's far layer is painted soft, at a low density; the map sections at
/// one texture pixel per reference-canvas pixel; badges and the logo as dense as the match's UI.
/// </summary>
public static class MenuSprites
{
    private const float FarLayerDensity = 60f;
    private const float SectionDensity = GroveSprites.ReferencePixelsPerUnit;
    private const float MarkerDensity = 2f * GroveSprites.ReferencePixelsPerUnit;

    private static readonly SpriteCache Cache = new("menus");

    /// <summary>The map's far layer, in world units of <see cref="MapBackdropPainter"/>.</summary>
    public static Sprite MapBackdrop => Paint(
        "map-backdrop",
        2f * MapBackdropPainter.HalfWidth * FarLayerDensity,
        (MapBackdropPainter.Top - MapBackdropPainter.Bottom) * FarLayerDensity,
        FarLayerDensity,
        MapBackdropPainter.Paint);

    /// <summary>One section of the map; its pivot is the centre of its height span.</summary>
    public static Sprite MapSection(int section)
    {
        var (bottom, top) = MapTrail.Grove.SectionSpan(section);
        return Paint(
            "map-section-" + section,
            2f * MapSectionPainter.HalfWidth * SectionDensity,
            (top - bottom) * SectionDensity,
            SectionDensity,
            (c, w, h) => MapSectionPainter.Paint(c, w, h, section));
    }

    public static Sprite LevelOpen => Ui("level-open", 92, 92, LevelNodePainter.Open);

    public static Sprite LevelLocked => Ui("level-locked", 92, 92, LevelNodePainter.Locked);

    public static Sprite LevelStar => Ui("level-star", 34, 34, LevelNodePainter.EarnedStar);

    public static Sprite LevelStarSlot => Ui("level-star-slot", 34, 34, LevelNodePainter.StarSlot);

    /// <summary>The squirrel pin, its point at the bottom; world units 0.62 × 0.806.</summary>
    public static Sprite SquirrelMarker => Paint(
        "squirrel-marker",
        0.62f * MarkerDensity,
        0.62f * MarkerDensity * SquirrelMarkerPainter.DesignHeight / SquirrelMarkerPainter.DesignWidth,
        MarkerDensity,
        SquirrelMarkerPainter.Paint);

    public static Sprite Cloud => Ui("cloud", 220, 100, CloudPainter.Paint);

    public static Sprite Title => Ui("title", TitlePainter.DesignWidth, TitlePainter.DesignHeight, TitlePainter.Paint);

    /// <summary>Makes every map sprite, one per step of a background load; their pictures are painted (or read from the cache) when first drawn.</summary>
    public static IEnumerable<object?> PaintMap()
    {
        _ = MapBackdrop;
        yield return null;
        for (int s = 0; s < MapTrail.SectionCount; s++)
        {
            _ = MapSection(s);
            yield return null;
        }
        _ = LevelOpen;
        _ = LevelLocked;
        _ = LevelStar;
        _ = LevelStarSlot;
        _ = SquirrelMarker;
        yield return null;
    }

    private static Sprite Ui(string name, float width, float height, Action<SKCanvas, int, int> paint) =>
        Paint(name, width * GroveSprites.UiDensity, height * GroveSprites.UiDensity, GroveSprites.UiDensity, paint);

    private static Sprite Paint(string name, float width, float height, float pixelsPerUnit, Action<SKCanvas, int, int> paint)
        => Cache.Paint(name, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height), pixelsPerUnit, new Vector2(0.5f, 0.5f), paint);
}
