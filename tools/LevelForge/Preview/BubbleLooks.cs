/*
 * Turns a level's cell values into images that LevelPainter centres on each cell. Look serves an
 * image from the cache or, on the first request for a value and diameter, has Paint draw it on a
 * transparent surface and keeps the snapshot. Paint works in units of the bubble's radius around
 * the origin, so one set of drawing calls fits every size. The cache owns its images until
 * Dispose.
 */
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Board;
using SkiaSharp;

namespace BubbleGrove.LevelForge.Preview;

/// <summary>
/// The game's bubble art for a level value, painted once per value and size. A placeholder (18) is
/// shown as a pale bubble marked "?", since its colour is drawn only when the level loads.
/// </summary>
internal sealed class BubbleLooks(SKTypeface typeface) : IDisposable
{
    private readonly Dictionary<(int Value, int Diameter), SKImage> _looks = [];

    /// <summary>
    /// The returned image belongs to the cache and is shared by later calls, so callers must not
    /// dispose it.
    /// </summary>
    public SKImage Look(int value, int diameter)
    {
        if (!_looks.TryGetValue((value, diameter), out var image))
        {
            // The image side follows the art's ratio of canvas to bubble, in whole pixels rounded
            // down, so it can differ from the diameter; centre by the image's own width.
            int side = diameter * BubbleCanvas.SizePixels / BubbleCanvas.DiameterPixels;
            var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(side / 2f, side / 2f);
            // One unit now equals the bubble's radius, with the origin at its centre.
            canvas.Scale(diameter / 2f);
            Paint(canvas, value);
            image = surface.Snapshot();
            _looks[(value, diameter)] = image;
        }
        return image;
    }

    /// <summary>
    /// Releases the images only; the typeface stays with the caller that passed it in.
    /// </summary>
    public void Dispose()
    {
        foreach (var image in _looks.Values)
        {
            image.Dispose();
        }
        _looks.Clear();
    }

    private void Paint(SKCanvas canvas, int value)
    {
        switch (value)
        {
            case BubbleKinds.Loose:
                KindBubblePainter.Loose(canvas);
                return;
            case BubbleKinds.Thunder:
                KindBubblePainter.Thunder(canvas);
                return;
            case BubbleKinds.Anchor:
                KindBubblePainter.Anchor(canvas);
                return;
            case BubbleKinds.Plasma:
                KindBubblePainter.Plasma(canvas);
                return;
            case BubbleKinds.Wildcard:
                KindBubblePainter.Wildcard(canvas);
                return;
            case BubbleKinds.Bomb:
                KindBubblePainter.Bomb(canvas);
                return;
            case BubbleKinds.Placeholder:
                Placeholder(canvas);
                return;
            case <= BubbleKinds.SplitThreshold when BubbleKinds.IsPlainColour(value):
                KindBubblePainter.Plain(canvas, value);
                return;
        }
        // Combined values split by hundreds: 304 gives id 3 and special 4, colour 3 frozen, while
        // 3005 gives id 30 and special 5, where the colour is the remainder instead.
        int id = value / 100;
        int special = value % 100;
        if (id == BubbleKinds.Changing && BubbleKinds.IsPlainColour(special))
        {
            VariantBubblePainter.Changing(canvas, special);
            return;
        }
        if (!BubbleKinds.IsPlainColour(id))
        {
            // Nothing is painted, so the cell gets a fully transparent image, which is cached like
            // the others.
            return;
        }
        switch (special)
        {
            case BubbleKinds.Squirrel:
                VariantBubblePainter.Ring(canvas, id);
                SquirrelPainter.Draw(canvas);
                break;
            case BubbleKinds.Blank:
                VariantBubblePainter.Blank(canvas, id);
                break;
            case BubbleKinds.Frozen:
                KindBubblePainter.Plain(canvas, id);
                FrostPainter.Draw(canvas, 0);
                break;
            default:
                KindBubblePainter.Plain(canvas, id);
                break;
        }
    }

    private void Placeholder(SKCanvas canvas)
    {
        SpherePainter.Glossy(canvas, new SKColor(0xD8, 0xD4, 0xCC));
        using var font = new SKFont(typeface, 1.2f);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x38, 0x1C) };
        canvas.DrawText("?", 0, 0.42f, SKTextAlign.Center, font, ink);
    }
}
