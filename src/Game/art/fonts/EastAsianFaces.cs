using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>The regular and bold faces that draw Chinese text, mapped from the system's font files.</summary>
public sealed class EastAsianFaces
{
    private EastAsianFaces(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The faces fontconfig finds; null when there is no regular one (a missing bold one is stood in for by the regular).</summary>
    public static EastAsianFaces? Find()
    {
        if (EastAsianFontSource.Locate(bold: false) is not { } regularAt || Open(regularAt) is not { } regular)
        {
            return null;
        }
        var bold = EastAsianFontSource.Locate(bold: true) is { } boldAt ? Open(boldAt) : null;
        return new EastAsianFaces(
            new Font(regular, EastAsianFontSource.Family + " Regular"),
            new Font(bold ?? regular, EastAsianFontSource.Family + (bold is null ? " Regular" : " Bold")));
    }

    private static MappedFontBytes? Open(EastAsianFontSource.Location at)
    {
        try
        {
            return MappedFontBytes.Open(at.Path, at.Index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Cannot use the font file {at.Path} (face {at.Index}) for Chinese: {e.Message}");
            return null;
        }
    }
}
