using BubbleGrove.Game.Art.Grove;
using BubbleGrove.LevelForge.Layout;
using SkiaSharp;

namespace BubbleGrove.LevelForge.Preview;

/// <summary>Draws a level as the player first sees it: the grove's sky, the play field and every bubble in its cell.</summary>
internal static class LevelPainter
{
    /// <summary>Cells across the widest row.</summary>
    public const int CellsAcross = LevelLayout.WideRow;

    /// <summary>The play field of a tile in cells: the width of a row, and at least the rows of a tall-ish level, so tiles of short levels stay large.</summary>
    public const int MinimumRows = 13;

    /// <summary>Draws <paramref name="layout"/> into the box (left, top, width, height) of <paramref name="canvas"/>.</summary>
    public static void Draw(SKCanvas canvas, BubbleLooks looks, LevelLayout layout, SKRect box)
    {
        float cell = MathF.Min(box.Width / (CellsAcross + 0.5f), box.Height / Math.Max(MinimumRows, layout.Rows + 1));
        int diameter = Math.Max(4, (int)MathF.Round(cell));
        canvas.Save();
        canvas.ClipRect(box);
        canvas.Translate(box.Left, box.Top);
        canvas.Save();
        BackdropPainter.Sky(canvas, (int)box.Width, (int)box.Height);
        canvas.Restore();

        float left = (box.Width - cell * (CellsAcross + 0.5f)) / 2 + cell / 2;
        float top = cell * 0.6f;
        foreach (var (x, r) in layout.Occupied())
        {
            var image = looks.Look(layout[x, r], diameter);
            float cx = left + (float)LevelLayout.U(x, r) * cell;
            float cy = top + r * cell;
            canvas.DrawImage(image, cx - image.Width / 2f, cy - image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        }
        canvas.Restore();
    }
}
