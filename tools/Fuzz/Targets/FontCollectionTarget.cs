using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Fonts;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>
/// A font file as the game maps it (a lone face or a face of a collection, its directory moved to
/// the start) and the check of its table directory that comes before any rasteriser reads it.
/// </summary>
public sealed class FontCollectionTarget : FuzzTarget
{
    public override string Name => "font-collection";

    public override System.Text.Encoding Encoding => System.Text.Encoding.Latin1;

    public override IReadOnlyList<string> Samples { get; } =
    [
        // A collection of one face whose one table lies after the directory.
        "ttcf\0\u0001\0\0\0\0\0\u0001\0\0\0\u0010\0\u0001\0\0\0\u0001\0\0\0\0\0\0cmap\0\0\0\0\0\0\0\u002c\0\0\0\u0004abcd",
        // A lone face with one table.
        "\0\u0001\0\0\0\u0001\0\0\0\0\0\0cmap\0\0\0\0\0\0\0\u001c\0\0\0\u0004abcd",
    ];

    public override IReadOnlyList<string> Words { get; } =
        ["ttcf", "OTTO", "true", "\0\u0001\0\0", "\0", "\u00ff", "\u00ff\u00ff\u00ff\u00ff", "\0\0\0\u0002", "cmap", "glyf", "\0\u0001", "\u0005\u0006"];

    public override void Feed(byte[] input)
    {
        string path = ScratchFolder.PathFor("face.ttc");
        File.WriteAllBytes(path, input);
        foreach (int index in (int[])[0, 1])
        {
            try
            {
                using var face = MappedFontBytes.Open(path, index);
                _ = face.Read(bytes => FontFileCheck.Problem(bytes));
            }
            catch (InvalidDataException)
            {
                // Refused with its reason: what the game logs.
            }
        }
    }
}
