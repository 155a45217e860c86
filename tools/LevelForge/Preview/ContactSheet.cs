/*
 * Lays out levels with their labels and returns the picture as PNG bytes. Level and Sheet each
 * work out the pixel size and pass a drawing callback to Render, which creates the surface, font
 * and bubble cache, runs the callback and encodes the result. The cache lives for one Render call,
 * so a sheet's tiles share the bubbles already painted.
 */
using BubbleGrove.Game.Art.Fonts;
using BubbleGrove.LevelForge.Generation;
using SkiaSharp;

namespace BubbleGrove.LevelForge.Preview;

/// <summary>PNG pictures of levels: one level large, or every level as a tile on one sheet, a section a row.</summary>
internal static class ContactSheet
{
    private const int TileWidth = 200;
    private const int TileHeight = 300;
    private const int LabelHeight = 34;
    private const int Gap = 8;
    private const int Columns = Design.DesignTable.SectionSize;

    private static readonly SKColor Paper = new(0xF6, 0xF0, 0xE2);
    private static readonly SKColor Ink = new(0x5A, 0x38, 0x1C);

    /// <summary>
    /// The height covers the board alone; the label strip is added on top, so the default picture
    /// is 540 by 994 pixels.
    /// </summary>
    public static byte[] Level(GeneratedLevel level, int width = 540, int height = 960) =>
        Render(width, height + LabelHeight, (canvas, looks, font) =>
        {
            canvas.Clear(Paper);
            LevelPainter.Draw(canvas, looks, level.Layout, new SKRect(0, LabelHeight, width, height + LabelHeight));
            Label(canvas, font, level, new SKPoint(8, LabelHeight - 10));
        });

    public static byte[] Sheet(IReadOnlyList<GeneratedLevel> levels)
    {
        // Rounds up so that a partly filled last row still gets its space.
        int rows = (levels.Count + Columns - 1) / Columns;
        int width = Gap + Columns * (TileWidth + Gap);
        int height = Gap + rows * (TileHeight + LabelHeight + Gap);
        return Render(width, height, (canvas, looks, font) =>
        {
            canvas.Clear(Paper);
            for (int i = 0; i < levels.Count; i++)
            {
                // The remainder picks the column and the quotient the row, so levels fill the
                // sheet in list order.
                float x = Gap + i % Columns * (TileWidth + Gap);
                float y = Gap + i / Columns * (TileHeight + LabelHeight + Gap);
                Label(canvas, font, levels[i], new SKPoint(x + 2, y + LabelHeight - 10));
                LevelPainter.Draw(canvas, looks, levels[i].Layout, new SKRect(x, y + LabelHeight, x + TileWidth, y + LabelHeight + TileHeight));
            }
        });
    }

    private static void Label(SKCanvas canvas, SKFont font, GeneratedLevel level, SKPoint at)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        string text = $"{level.Design.Level} {level.Design.Name}";
        // The first pass swaps two characters for an ellipsis; later ones drop that ellipsis and
        // one more letter, so each pass shortens the text by one and the loop ends at four
        // characters at the latest.
        while (text.Length > 4 && font.MeasureText(text) > TileWidth - 4)
        {
            text = text[..^2] + "…";
        }
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Left, font, ink);
    }

    private static byte[] Render(int width, int height, Action<SKCanvas, BubbleLooks, SKFont> draw)
    {
        // Using declarations dispose in reverse order, so the font and the looks go before the
        // typeface they draw with.
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(InterFontSource.Bold));
        using var looks = new BubbleLooks(typeface);
        using var font = new SKFont(typeface, 17);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot create a {width} x {height} drawing surface.");
        draw(surface.Canvas, looks, font);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
