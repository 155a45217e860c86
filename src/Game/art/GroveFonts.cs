using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Fonts;

namespace BubbleGrove.Game.Art;

/// <summary>
/// The game's two faces of Inter, read from the font package when text first needs them (a headless
/// run lays none out), each drawing Chinese characters with the system's matching East Asian face,
/// which is looked for only when the first such character is drawn (or <see cref="HasEastAsianGlyphs"/>
/// is asked).
/// </summary>
public static class GroveFonts
{
    private static readonly Lazy<EastAsianFaces?> EastAsian = new(EastAsianFaces.Find);
    private static readonly Lazy<Font> BoldFace = new(() => new Font(FontBytes.Later(() => InterFontSource.Bold), "Inter-Bold", new Lazy<Font?>(() => EastAsian.Value?.Bold)));
    private static readonly Lazy<Font> RegularFace = new(() => new Font(FontBytes.Later(() => InterFontSource.Regular), "Inter-Regular", new Lazy<Font?>(() => EastAsian.Value?.Regular)));

    public static Font Bold => BoldFace.Value;

    public static Font Regular => RegularFace.Value;

    /// <summary>
    /// Reads both faces (out of the font package, some tens of milliseconds) on another thread, so
    /// that the first text finds them read; a text that comes sooner waits for them.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() =>
    {
        _ = Bold.metrics;
        _ = Regular.metrics;
    });

    /// <summary>Whether Chinese text can be drawn: the system has the East Asian face.</summary>
    public static bool HasEastAsianGlyphs => EastAsian.Value is not null;
}
