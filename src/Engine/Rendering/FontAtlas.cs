using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// One size of one face: the characters it must hold and the backend font rasterised with them,
/// rebuilt (the old one unloaded) when a character is added.
/// </summary>
internal sealed class FontAtlas(int pixelSize)
{
    // The first build of a small size brings printable ASCII: Latin letters and digits are in nearly
    // every text, and each arriving alone would cost a rebuild. A large size, whose glyphs are big,
    // brings only what numbers are written with (scores and counters change as they are shown).
    private const int LargestAsciiSeeded = 64;
    private static readonly int[] AsciiSeed = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();
    private static readonly int[] NumberSeed = [.. " +-/:%.,0123456789".Select(c => (int)c)];

    private readonly HashSet<int> _codepoints = new();
    private FontHandle _handle;
    private bool _stale = true;

    private int[] Seed => pixelSize <= LargestAsciiSeeded ? AsciiSeed : NumberSeed;

    /// <summary>Makes the next build hold <paramref name="codepoint"/>.</summary>
    public void Add(int codepoint)
    {
        if (_codepoints.Count == 0 && codepoint < Font.EastAsianStart)
        {
            _codepoints.UnionWith(Seed);
        }
        if (_codepoints.Add(codepoint))
        {
            _stale = true;
        }
    }

    public FontHandle Handle(IRenderer renderer, FontBytes bytes, string name)
    {
        if (_stale)
        {
            // Built apart: the closure the build needs would otherwise be made on every call.
            Rebuild(renderer, bytes, name);
        }
        return _handle;
    }

    private void Rebuild(IRenderer renderer, FontBytes bytes, string name)
    {
        _stale = false;
        if (_handle.IsValid)
        {
            renderer.UnloadFont(_handle);
        }
        if (_codepoints.Count == 0)
        {
            _codepoints.UnionWith(Seed);
        }
        int[] codepoints = [.. _codepoints.Order()];
        _handle = bytes.Read(ttf => renderer.LoadFont(ttf, pixelSize, codepoints));
        if (!_handle.IsValid)
        {
            Logging.Log.Error($"The font {name} could not be rasterised at {pixelSize} px; its text stays blank.");
        }
    }
}
