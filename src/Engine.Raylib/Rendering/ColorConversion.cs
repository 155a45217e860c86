/*
 * Turns engine colours with float channels into raylib's byte colours.
 */
using BubbleGrove.Engine.Mathematics;
using RlColor = Raylib_cs.Color;

namespace BubbleGrove.Engine.Raylib.Rendering;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    /// <summary>
    /// Clamping first keeps 1.2 at 255; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
