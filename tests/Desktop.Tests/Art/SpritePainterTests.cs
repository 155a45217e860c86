using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Art;

public class SpritePainterTests
{
    [Theory]
    [InlineData(64, 64)]
    [InlineData(200, 37)]
    [InlineData(1, 1)]
    public void The_drawing_comes_back_as_a_png_of_the_asked_size_on_a_transparent_ground(int width, int height)
    {
        byte[] png = SpritePainter.Paint(width, height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            canvas.DrawRect(0, 0, Math.Max(1, width / 2), height, paint);
        });

        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(0, height - 1));
        if (width > 1)
        {
            Assert.Equal(0, bitmap.GetPixel(width - 1, 0).Alpha);
        }
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void An_empty_size_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.Paint(width, height, _ => { }));
    }
}
