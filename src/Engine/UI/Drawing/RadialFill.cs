namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Cuts the filled part of a radial fill into axis-aligned cells that a backend without polygon
/// drawing can show as sub-rectangles of the sprite. The rectangle is split into thin vertical
/// strips; each strip meets the filled sector in at most two runs, found from where the sector's
/// edges cross it. Angles are measured in the rectangle's normalised coordinates, so a fill of
/// 1/8 reaches a corner whatever the aspect.
/// </summary>
internal static class RadialFill
{
    public static void Cells(float amount, FillOrigin origin, bool clockwise, int strips, List<FillCell> cells)
    {
        cells.Clear();
        if (amount <= 0f)
        {
            return;
        }
        if (amount >= 1f)
        {
            cells.Add(new FillCell(0, 0, 1, 1));
            return;
        }
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f;
        float end = clockwise ? start - sweep : start + sweep;
        Span<float> breaks = stackalloc float[5];
        for (int i = 0; i < strips; i++)
        {
            float u0 = (float)i / strips;
            float u1 = (float)(i + 1) / strips;
            float x = u0 + u1 - 1f; // strip centre in -1..1
            int count = 0;
            breaks[count++] = -1f;
            breaks[count++] = 0f;
            count = AddCrossing(breaks, count, x, start);
            count = AddCrossing(breaks, count, x, end);
            breaks[count++] = 1f;
            breaks[..count].Sort();
            float runStart = float.NaN;
            for (int k = 0; k + 1 < count; k++)
            {
                float a = breaks[k];
                float b = breaks[k + 1];
                if (b - a <= 1e-6f)
                {
                    continue;
                }
                bool filled = Inside(x, (a + b) / 2f, start, sweep, clockwise);
                if (filled && float.IsNaN(runStart))
                {
                    runStart = a;
                }
                else if (!filled && !float.IsNaN(runStart))
                {
                    cells.Add(new FillCell(u0, (runStart + 1f) / 2f, u1, (a + 1f) / 2f));
                    runStart = float.NaN;
                }
            }
            if (!float.IsNaN(runStart))
            {
                cells.Add(new FillCell(u0, (runStart + 1f) / 2f, u1, 1f));
            }
        }
    }

    /// <summary>Adds where the ray from the centre at <paramref name="degrees"/> crosses the vertical line at <paramref name="x"/>.</summary>
    private static int AddCrossing(Span<float> breaks, int count, float x, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r);
        if (MathF.Abs(cos) < 1e-6f || MathF.Sign(cos) != MathF.Sign(x))
        {
            return count;
        }
        float y = x * MathF.Sin(r) / cos;
        if (y > -1f && y < 1f)
        {
            breaks[count++] = y;
        }
        return count;
    }

    private static bool Inside(float x, float y, float start, float sweep, bool clockwise)
    {
        float angle = MathF.Atan2(y, x) * 180f / MathF.PI;
        float from = clockwise ? start - angle : angle - start;
        from %= 360f;
        if (from < 0)
        {
            from += 360f;
        }
        return from < sweep;
    }
}
