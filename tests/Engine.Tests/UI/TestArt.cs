using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>Textures, sprites and a font for drawing tests; the headless backend reads only a texture's size.</summary>
internal static class TestArt
{
    public static Sprite Sprite(int width, int height) => Rendering.Sprite.Create(Texture(width, height), 100);

    public static Texture2D Texture(int width, int height) => new(width, height, new byte[width * height * 4], $"{width}x{height}");

    /// <summary>Any bytes do: the headless backend advances every character by 0.55 of the size.</summary>
    public static Font Font() => new([0], "test");
}
