/*
 * Holds shared colours as opaque, immutable SKColor values, built from red, green and blue bytes
 * in that order. The launcher, squirrel and UI painters read them through the alias P and derive
 * variants on the spot with WithAlpha, Tint and Shade, so changing a value here also moves the
 * tones derived from it.
 */
using SkiaSharp;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>The grove's colours: one place to tune the whole look of the match screen.</summary>
public static class GrovePalette
{
    public static readonly SKColor SkyTop = new(0x8E, 0xD1, 0xE6);
    public static readonly SKColor SkyMiddle = new(0xC4, 0xEB, 0xDC);
    public static readonly SKColor SkyBottom = new(0xF6, 0xF0, 0xC8);
    public static readonly SKColor SunGlow = new(0xFF, 0xF6, 0xD2);

    public static readonly SKColor MistTrees = new(0x9C, 0xD2, 0xB4);
    public static readonly SKColor FarTrees = new(0x72, 0xB7, 0x8E);
    public static readonly SKColor MidLeaves = new(0x4B, 0x9A, 0x6A);
    public static readonly SKColor NearLeaves = new(0x2E, 0x7A, 0x52);
    /// <summary>
    /// Starts the HUD strip's fade, which then runs into NearLeaves, so the two greens need to sit
    /// close together.
    /// </summary>
    public static readonly SKColor DeepLeaves = new(0x1D, 0x56, 0x3B);
    public static readonly SKColor LeafLight = new(0x8F, 0xCF, 0x74);

    public static readonly SKColor Trunk = new(0x7C, 0x50, 0x2E);
    /// <summary>
    /// Closes the stump's bark gradient at both edges, which is what makes the flat side look
    /// round.
    /// </summary>
    public static readonly SKColor TrunkDark = new(0x52, 0x33, 0x1D);
    public static readonly SKColor TrunkLight = new(0xA8, 0x74, 0x45);

    public static readonly SKColor Grass = new(0x63, 0xAE, 0x4F);
    public static readonly SKColor GrassLight = new(0xA3, 0xD8, 0x6A);
    public static readonly SKColor GrassDark = new(0x3E, 0x84, 0x3A);
    public static readonly SKColor Soil = new(0x86, 0x58, 0x35);

    /// <summary>
    /// Wood gradients run from light through base to dark; keep that order of brightness or the
    /// carved shapes lose their volume.
    /// </summary>
    public static readonly SKColor Wood = new(0xC6, 0x87, 0x4B);
    public static readonly SKColor WoodLight = new(0xEA, 0xB7, 0x76);
    public static readonly SKColor WoodDark = new(0x86, 0x54, 0x2B);
    public static readonly SKColor WoodDeep = new(0x5C, 0x37, 0x1B);

    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xE6);
    public static readonly SKColor CreamShade = new(0xF3, 0xDF, 0xBB);
    public static readonly SKColor CreamEdge = new(0xD9, 0xB2, 0x7A);
    public static readonly SKColor Ink = new(0x5A, 0x38, 0x1C);

    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor GoldLight = new(0xFF, 0xF1, 0x9E);
    public static readonly SKColor GoldDark = new(0xDE, 0x8C, 0x16);
    /// <summary>
    /// Also colours the track of a switch that is off, so a change here reaches beyond the stars.
    /// </summary>
    public static readonly SKColor StarEmpty = new(0xC9, 0xB3, 0x93);

    /// <summary>
    /// The switch track blends from GreenDark down to Green, so the pair must stay distinct but
    /// related.
    /// </summary>
    public static readonly SKColor Green = new(0x5D, 0xC4, 0x4B);
    public static readonly SKColor GreenDark = new(0x33, 0x8E, 0x2E);
    public static readonly SKColor Orange = new(0xFF, 0xA0, 0x2E);
    public static readonly SKColor OrangeDark = new(0xD8, 0x67, 0x14);
    public static readonly SKColor Blue = new(0x4D, 0xB0, 0xEC);
    public static readonly SKColor BlueDark = new(0x2A, 0x76, 0xBE);
    public static readonly SKColor Red = new(0xF2, 0x62, 0x5A);
    public static readonly SKColor RedDark = new(0xBD, 0x37, 0x3A);

    /// <summary>
    /// The back arm takes FurDark with a Fur paw, the front arm Fur with a FurLight paw. The three
    /// tones must stay apart or the limbs merge.
    /// </summary>
    public static readonly SKColor Fur = new(0xDB, 0x7A, 0x2F);
    public static readonly SKColor FurLight = new(0xF0, 0x9F, 0x52);
    public static readonly SKColor FurDark = new(0xA2, 0x4F, 0x1B);
    public static readonly SKColor Belly = new(0xF8, 0xDF, 0xB8);
    public static readonly SKColor Nose = new(0x4E, 0x28, 0x16);
    public static readonly SKColor Cheek = new(0xF5, 0x8E, 0x7E);
    public static readonly SKColor Eye = new(0x2A, 0x17, 0x0C);
}
