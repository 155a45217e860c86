/*
 * Compares screenshot pixels with expected colours and counts the pixels in a box that pass a
 * test.
 */
using BubbleGrove.Engine.Mathematics;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>Colour checks on screenshots, with room for filtering and blending.</summary>
internal static class PixelAssert
{
    public static void Near(Color expected, SKColor actual) =>
        Assert.True(IsNear(expected, actual), $"expected about {(expected.r * 255, expected.g * 255, expected.b * 255)}, got {actual}");

    /// <summary>
    /// Each channel may be off by less than 12 of 255, so an expected 250 accepts 239 and up. Alpha
    /// is ignored.
    /// </summary>
    public static bool IsNear(Color expected, SKColor actual) =>
        Math.Abs(expected.r * 255 - actual.Red) < 12 && Math.Abs(expected.g * 255 - actual.Green) < 12 && Math.Abs(expected.b * 255 - actual.Blue) < 12;

    /// <summary>How many pixels of <paramref name="area"/> <paramref name="match"/> accepts.</summary>
    public static int Count(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> match)
    {
        int count = 0;
        // Right and bottom are exclusive: a box from 100 to 210 covers 110 columns.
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
