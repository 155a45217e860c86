using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A picture of a known size; the backend texture is created the first time it is drawn, and only
/// then are its pixels asked for.
/// </summary>
public sealed class Texture2D
{
    private static int _created;
    private readonly ITexturePixels _pixels;
    private TextureHandle _handle;
    private int _generation = -1;

    public Texture2D(int width, int height, ITexturePixels pixels, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.width = width;
        this.height = height;
        _pixels = pixels;
        this.name = name;
        BatchKey = Interlocked.Increment(ref _created);
    }

    /// <summary>A texture of RGBA pixels held in memory (8 bits a channel, straight alpha, rows from the top).</summary>
    public Texture2D(int width, int height, byte[] rgba, string name = "")
        : this(width, height, new RgbaPixels(rgba), name)
    {
    }

    public string name { get; }

    /// <summary>Tells textures apart when draws are grouped by texture; known before the texture is uploaded.</summary>
    internal int BatchKey { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Bytes of the picture as RGBA.</summary>
    public int ByteCount => width * height * 4;

    /// <summary>Writes the picture's RGBA pixels into <paramref name="rgba"/> (at least <see cref="ByteCount"/> bytes).</summary>
    public void CopyPixelsTo(Span<byte> rgba) => _pixels.CopyTo(rgba[..ByteCount], width, height);

    internal TextureHandle Handle
    {
        get
        {
            if (_generation != Graphics.Generation && Graphics.Renderer is { } renderer)
            {
                _handle = renderer.LoadTexture(this);
                _generation = Graphics.Generation;
            }
            return _handle;
        }
    }
}
