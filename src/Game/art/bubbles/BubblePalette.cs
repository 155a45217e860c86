using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>
/// The ten bubble colours (colour 1 first). The first five, the ones every level and the endless
/// board use, differ strongly in lightness as well as hue, so they stay apart under red-green and
/// blue-yellow colour-vision deficiencies; every colour also carries its own symbol.
/// </summary>
public static class BubblePalette
{
    public const int ColourCount = 10;

    private static readonly (SKColor Hue, BubbleSymbol Symbol)[] Colours =
    [
        (new SKColor(0xE5, 0x48, 0x2E), BubbleSymbol.Heart),
        (new SKColor(0xF6, 0xD1, 0x2F), BubbleSymbol.Star),
        (new SKColor(0x1F, 0xA7, 0x74), BubbleSymbol.Leaf),
        (new SKColor(0x2F, 0x6F, 0xD6), BubbleSymbol.Drop),
        (new SKColor(0x8E, 0x4F, 0xC8), BubbleSymbol.Moon),
        (new SKColor(0xF2, 0x8C, 0x1C), BubbleSymbol.Triangle),
        (new SKColor(0x53, 0xC6, 0xEC), BubbleSymbol.Diamond),
        (new SKColor(0xEE, 0x7B, 0xB5), BubbleSymbol.Cross),
        (new SKColor(0x8A, 0x5A, 0x36), BubbleSymbol.Square),
        (new SKColor(0xDC, 0xE3, 0xE8), BubbleSymbol.Hexagon),
    ];

    /// <summary>Hue of colour <paramref name="colour"/> (1 to 10).</summary>
    public static SKColor Hue(int colour) => Colours[colour - 1].Hue;

    public static BubbleSymbol Symbol(int colour) => Colours[colour - 1].Symbol;

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    public static SKColor Darken(SKColor c, float amount) => Mix(c, SKColors.Black, amount);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        static byte Channel(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));
    }

    /// <summary>The same colour with its saturation scaled towards grey (0 grey, 1 unchanged).</summary>
    public static SKColor Desaturate(SKColor c, float keep)
    {
        float grey = c.Red * 0.299f + c.Green * 0.587f + c.Blue * 0.114f;
        var g = (byte)MathF.Round(grey);
        return Mix(new SKColor(g, g, g, c.Alpha), c, keep);
    }
}
