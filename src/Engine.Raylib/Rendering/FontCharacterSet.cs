namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>
/// The characters rasterised into every font atlas: printable Latin-1, Latin Extended-A and the
/// punctuation and symbols the game's texts use (dashes, quotes, ellipsis, arrows, stars, ticks).
/// </summary>
internal static class FontCharacterSet
{
    private static readonly int[] Symbols =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x25B6, 0x2605, 0x2606,
        0x2713, 0x2717, 0x2764,
    ];

    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        codepoints.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        codepoints.AddRange(Enumerable.Range(0xA0, 0x180 - 0xA0));
        codepoints.AddRange(Symbols);
        return codepoints.ToArray();
    }
}
