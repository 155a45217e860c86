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
}
