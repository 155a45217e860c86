/*
 * Checks SpritePainter, which runs a drawing callback on a Skia canvas and returns the result as
 * raw RGBA bytes or as a PNG. The tests paint simple shapes and read single pixels back through
 * Pixel, which relies on tightly packed rows of four bytes per pixel. Between them they pin the
 * buffer's size, its straight alpha, the PNG's agreement with the raw pixels and the refusal of
 * sizes below one.
 */
using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Art;

public class SpritePainterTests
{
    [Theory]
    [InlineData(64, 64)]
    [InlineData(200, 37)]
    [InlineData(1, 1)]
    public void The_drawing_comes_back_as_pixels_of_the_asked_size_on_a_transparent_ground(int width, int height)
    {
        byte[] rgba = SpritePainter.Paint(width, height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            // At width 200 the red covers columns 0 to 99 and leaves the last one clear; at width
            // 1 the minimum keeps the rectangle from vanishing, so no clear column is left to
            // check.
            canvas.DrawRect(0, 0, Math.Max(1, width / 2), height, paint);
        });

        Assert.Equal(width * height * 4, rgba.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(rgba, width, 0, height - 1));
        if (width > 1)
        {
            Assert.Equal(0, Pixel(rgba, width, width - 1, 0)[3]);
        }
    }

    [Fact]
    public void Translucent_paint_keeps_its_colour_apart_from_its_alpha()
    {
        // Textures are blended with straight alpha: premultiplied pixels (about half) would draw too dark.
        byte[] rgba = SpritePainter.Paint(4, 4, canvas => canvas.Clear(new SKColor(255, 200, 40, 128)));

        byte[] pixel = Pixel(rgba, 4, 2, 2);
        Assert.Equal(128, pixel[3]);
        // One step either way allows for rounding where colour is multiplied by alpha and divided
        // back.
        Assert.All(new[] { (255, pixel[0]), (200, pixel[1]), (40, pixel[2]) }, c => Assert.InRange(c.Item2, c.Item1 - 1, c.Item1 + 1));
    }

    [Fact]
    public void The_png_for_pages_holds_the_same_pixels()
    {
        static void Draw(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = new SKColor(30, 160, 90, 200), IsAntialias = true };
            canvas.DrawCircle(20, 12, 9, paint);
        }

        using var codec = SKCodec.Create(new MemoryStream(SpritePainter.PaintPng(40, 24, Draw)));
        var decoded = new byte[40 * 24 * 4];
        // Asking for unpremultiplied RGBA gives the decoded bytes the layout Paint returns, so the
        // arrays can be compared whole.
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(new SKImageInfo(40, 24, SKColorType.Rgba8888, SKAlphaType.Unpremul), decoded));

        Assert.Equal(SpritePainter.Paint(40, 24, Draw), decoded);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void An_empty_size_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.Paint(width, height, _ => { }));
    }

    /// <summary>
    /// Row first, then column: at width 200, pixel (0, 36) starts at byte (36 * 200 + 0) * 4 =
    /// 28800.
    /// </summary>
    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba.AsSpan((y * width + x) * 4, 4).ToArray();
}
