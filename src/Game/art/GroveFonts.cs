using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Fonts;

namespace BubbleGrove.Game.Art;

/// <summary>The game's two faces of Inter, loaded once.</summary>
public static class GroveFonts
{
    private static readonly Lazy<Font> BoldFace = new(() => new Font(InterFontSource.Bold, "Inter-Bold"));
    private static readonly Lazy<Font> RegularFace = new(() => new Font(InterFontSource.Regular, "Inter-Regular"));

    public static Font Bold => BoldFace.Value;

    public static Font Regular => RegularFace.Value;
}
