using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>Textures, sprites and a font for drawing tests; the headless backend reads only a PNG's size.</summary>
internal static class TestArt
{
    public static Sprite Sprite(int width, int height) => Rendering.Sprite.Create(Texture(width, height), 100);

    public static Texture2D Texture(int width, int height)
    {
        var png = new byte[33];
        byte[] head = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        head.CopyTo(png, 0);
        WriteBigEndian(png, 16, width);
        WriteBigEndian(png, 20, height);
        return new Texture2D(png, $"{width}x{height}");
    }

    /// <summary>Any bytes do: the headless backend advances every character by 0.55 of the size.</summary>
    public static Font Font() => new([0], "test");

    private static void WriteBigEndian(byte[] bytes, int at, int value)
    {
        bytes[at] = (byte)(value >> 24);
        bytes[at + 1] = (byte)(value >> 16);
        bytes[at + 2] = (byte)(value >> 8);
        bytes[at + 3] = (byte)value;
    }
}
