using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A TrueType font. The backend rasterises it per pixel size; sizes are rounded up to a few
/// steps so text stays crisp without a font per size.
/// </summary>
public sealed class Font
{
    private static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96, 128, 192];
    private readonly Dictionary<int, FontHandle> _handles = new();
    private int _generation = -1;

    public Font(byte[] ttf, string name)
    {
        Ttf = ttf;
        this.name = name;
    }

    public string name { get; }

    public byte[] Ttf { get; }

    /// <summary>The backend font that best serves text drawn at <paramref name="pixelSize"/>.</summary>
    internal FontHandle HandleFor(float pixelSize)
    {
        var renderer = Graphics.Renderer;
        if (renderer is null)
        {
            return default;
        }
        if (_generation != Graphics.Generation)
        {
            _handles.Clear();
            _generation = Graphics.Generation;
        }
        int step = SizeSteps[^1];
        foreach (var s in SizeSteps)
        {
            if (s >= pixelSize)
            {
                step = s;
                break;
            }
        }
        if (!_handles.TryGetValue(step, out var handle))
        {
            handle = renderer.LoadFont(Ttf, step);
            _handles[step] = handle;
        }
        return handle;
    }
}
