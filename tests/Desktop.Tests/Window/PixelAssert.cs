using BubbleGrove.Engine.Mathematics;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>Colour checks on screenshots, with room for filtering and blending.</summary>
internal static class PixelAssert
{
    public static void Near(Color expected, SKColor actual)
    {
        var e = (R: expected.r * 255, G: expected.g * 255, B: expected.b * 255);
        bool near = Math.Abs(e.R - actual.Red) < 12 && Math.Abs(e.G - actual.Green) < 12 && Math.Abs(e.B - actual.Blue) < 12;
        Assert.True(near, $"expected about {e}, got {actual}");
    }

    /// <summary>How many pixels of <paramref name="area"/> <paramref name="match"/> accepts.</summary>
    public static int Count(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> match)
    {
        int count = 0;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                if (match(bitmap.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
