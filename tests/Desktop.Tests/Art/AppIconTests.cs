/*
 * Checks the PNG icons that AppIconPainter writes, in a temporary folder that is made for each
 * test and deleted after it.
 */
using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Art;

public sealed class AppIconTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-icons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_icon_size_is_written_as_a_round_bubble_on_a_clear_ground()
    {
        var written = AppIconPainter.WriteAll(_folder);

        Assert.Equal(AppIconPainter.Sizes.Select(s => Path.Combine(_folder, $"{s}x{s}", "bubblegrove.png")), written);
        foreach (int size in AppIconPainter.Sizes)
        {
            using var icon = SKBitmap.Decode(Path.Combine(_folder, $"{size}x{size}", "bubblegrove.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The corner lies outside the circle and the middle inside it, so these two pixels
            // tell a bubble from a filled square or an empty picture.
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
        }
    }
}
