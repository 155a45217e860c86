using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>A picture made from PNG bytes; the backend texture is created the first time it is drawn.</summary>
public sealed class Texture2D
{
    private TextureHandle _handle;
    private int _generation = -1;

    public Texture2D(byte[] png, string name = "")
    {
        Png = png;
        this.name = name;
        (width, height) = ReadPngSize(png);
    }

    public string name { get; }

    public byte[] Png { get; }

    public int width { get; }

    public int height { get; }

    internal TextureHandle Handle
    {
        get
        {
            if (_generation != Graphics.Generation && Graphics.Renderer is { } renderer)
            {
                _handle = renderer.LoadTexture(Png);
                _generation = Graphics.Generation;
            }
            return _handle;
        }
    }

    private static (int, int) ReadPngSize(byte[] png)
    {
        // The IHDR chunk follows the 8-byte signature; width and height are its first two big-endian ints.
        if (png.Length < 24 || png[0] != 0x89 || png[1] != (byte)'P')
        {
            throw new ArgumentException("Not PNG data.", nameof(png));
        }
        int w = (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
        int h = (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23];
        return (w, h);
    }
}
