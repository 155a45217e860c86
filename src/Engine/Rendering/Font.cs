using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A TrueType font. The backend rasterises it per pixel size; sizes are rounded up to a few
/// steps so text stays crisp without a font per size. Each size's atlas holds only the characters
/// drawn at that size: a text bringing a new one rebuilds that atlas with it, so the atlases stay
/// as small as what is on screen. Characters of the East Asian blocks (U+2E80 on) come from the
/// <see cref="fallback"/> face when there is one, so Latin text keeps this face's look.
/// </summary>
public sealed class Font
{
    /// <summary>The first character of the East Asian blocks (radicals, kana, ideographs, full-width forms).</summary>
    public const int EastAsianStart = 0x2E80;

    private static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96, 128, 192];
    private readonly FontBytes _bytes;
    private readonly Lazy<Font?>? _fallback;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private int _generation = -1;
    private FontMetrics? _metrics;

    public Font(byte[] ttf, string name)
        : this(FontBytes.Of(ttf), name)
    {
    }

    /// <param name="fallback">Gives the East Asian face when such a character is first drawn (it may be slow to find); null for none.</param>
    public Font(FontBytes bytes, string name, Lazy<Font?>? fallback = null)
    {
        _bytes = bytes;
        this.name = name;
        _fallback = fallback;
    }

    public string name { get; }

    /// <summary>The face that draws the East Asian characters this one lacks; null for none.</summary>
    public Font? fallback => _fallback?.Value;

    /// <summary>How large the face draws its em at a size, and where its baseline sits.</summary>
    public FontMetrics metrics => _metrics ??= _bytes.Read(FontMetrics.Read);

    /// <summary>
    /// The factor on the size at which <paramref name="face"/>'s characters are drawn in this font's
    /// text: the one that gives both faces the same em, as typesetting a fallback face does.
    /// </summary>
    public float SizeFactorOf(Font face) => face == this ? 1f : face.metrics.LineEms / metrics.LineEms;

    /// <summary>How far down, in sizes, <paramref name="face"/>'s characters move so their baseline meets this font's.</summary>
    public float BaselineShiftOf(Font face) =>
        face == this ? 0f : metrics.AscentShare - SizeFactorOf(face) * face.metrics.AscentShare;

    /// <summary>The face that draws <paramref name="codepoint"/>: the fallback for East Asian characters, else this one.</summary>
    public Font FaceFor(int codepoint) => codepoint >= EastAsianStart && fallback is { } face ? face : this;

    /// <summary>The size step that serves text drawn at <paramref name="pixelSize"/>.</summary>
    internal static int StepFor(float pixelSize)
    {
        foreach (var s in SizeSteps)
        {
            if (s >= pixelSize)
            {
                return s;
            }
        }
        return SizeSteps[^1];
    }

    /// <summary>
    /// Makes sure the atlas for <paramref name="pixelSize"/> holds every character of
    /// <paramref name="text"/> this face draws (and the fallback's holds the rest).
    /// </summary>
    internal void Require(string text, float pixelSize)
    {
        if (Graphics.Renderer is null)
        {
            return;
        }
        int step = StepFor(pixelSize);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i++) : text[i];
            if (cp < 0x20)
            {
                continue;
            }
            var face = FaceFor(cp);
            var atlas = face == this ? AtlasFor(step) : face.AtlasFor(StepFor(pixelSize * SizeFactorOf(face)));
            atlas.Add(cp);
        }
    }

    /// <summary>The backend font that draws this face at <paramref name="pixelSize"/>, built with what was required of it.</summary>
    internal FontHandle HandleFor(float pixelSize)
    {
        var renderer = Graphics.Renderer;
        if (renderer is null)
        {
            return default;
        }
        return AtlasFor(StepFor(pixelSize)).Handle(renderer, _bytes, name);
    }

    private FontAtlas AtlasFor(int step)
    {
        if (_generation != Graphics.Generation)
        {
            // A new renderer holds none of the old atlases: they are built again as text asks.
            _atlases.Clear();
            _generation = Graphics.Generation;
        }
        if (!_atlases.TryGetValue(step, out var atlas))
        {
            atlas = new FontAtlas(step);
            _atlases[step] = atlas;
        }
        return atlas;
    }
}
