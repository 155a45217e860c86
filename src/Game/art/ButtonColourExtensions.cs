/*
 * Pairs each button colour with two palette colours, one for the face and a dark variant for the
 * edge.
 */
using SkiaSharp;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art;

public static class ButtonColourExtensions
{
    public static SKColor Face(this ButtonColour colour) => colour switch
    {
        ButtonColour.Green => P.Green,
        ButtonColour.Orange => P.Orange,
        ButtonColour.Blue => P.Blue,
        ButtonColour.Red => P.Red,
        _ => P.Wood,
    };

    /// <summary>
    /// Wood falls to the default arm, as it does in Face; a new colour needs an arm in both.
    /// </summary>
    public static SKColor Edge(this ButtonColour colour) => colour switch
    {
        ButtonColour.Green => P.GreenDark,
        ButtonColour.Orange => P.OrangeDark,
        ButtonColour.Blue => P.BlueDark,
        ButtonColour.Red => P.RedDark,
        _ => P.WoodDark,
    };
}
