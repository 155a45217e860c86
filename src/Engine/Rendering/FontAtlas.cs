using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// One size of one face: the characters it must hold and the backend font rasterised with them,
/// rebuilt (the old one unloaded) when a character is added.
/// </summary>
internal sealed class FontAtlas(int pixelSize)
{
    // Printable ASCII comes with the first build: digits and Latin letters are in nearly every text,
    // and each one arriving alone would cost a rebuild.
    private static readonly int[] Seed = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();

    private readonly HashSet<int> _codepoints = new();
    private FontHandle _handle;
    private bool _stale = true;

    public int Count => _handle.IsValid ? _codepoints.Count : 0;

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
