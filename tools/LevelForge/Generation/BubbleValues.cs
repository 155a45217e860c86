/*
 * Builds and recognises the numbers that stand for bubbles in a layout, packing colour and kind
 * into one int.
 */
using BubbleGrove.Game.Board;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>The bubble values a layout file holds.</summary>
internal static class BubbleValues
{
    public const int Loose = BubbleKinds.Loose;
    public const int Thunder = BubbleKinds.Thunder;
    public const int Anchor = BubbleKinds.Anchor;
    public const int Plasma = BubbleKinds.Plasma;
    public const int Placeholder = BubbleKinds.Placeholder;

    public static bool IsPlain(int value) => value is >= 1 and <= 10;

    /// <summary>
    /// Colour 5 gives 501, which matches, while its frozen form 504 does not. The upper bound
    /// matters because Changing(1) is 3001 and also leaves 1.
    /// </summary>
    public static bool IsSquirrel(int value) => value is > 100 and < 3000 && value % 100 == 1;

    public static int Squirrel(int colour) => colour * 100 + 1;

    public static int Blank(int colour) => colour * 100 + 3;

    public static int Frozen(int colour) => colour * 100 + 4;

    public static int Changing(int colour) => 3000 + colour;
}
