using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // default window: exact aspect, no bars
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // landscape screen: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // taller than the game: bars top and bottom
    [InlineData(541, 960, 0, 0, 540, 960)]       // one pixel too wide or too tall: a one-pixel bar
    [InlineData(540, 961, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(101, 100, 22, 0, 56, 100)]       // odd leftover width: the extra pixel goes right
    [InlineData(0, 0, 0, 0, 1, 1)]               // minimised window: still a drawable viewport
    [InlineData(1, 5000, 0, 2499, 1, 2)]
    [InlineData(5000, 1, 2499, 0, 1, 1)]
    public void Viewport_keeps_the_game_aspect_centred_and_inside_the_window(int windowW, int windowH, int x, int y, int w, int h)
    {
        var viewport = Letterbox.Fit(windowW, windowH, 720, 1280);

        Assert.Equal(new PixelRect(x, y, w, h), viewport);
        Assert.InRange(viewport.X + viewport.Width, 1, Math.Max(windowW, 1));
        Assert.InRange(viewport.Y + viewport.Height, 1, Math.Max(windowH, 1));
    }

    [Theory]
    [InlineData(0, 1280)]
    [InlineData(720, -1)]
    public void An_empty_aspect_is_refused(int aspectW, int aspectH)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Letterbox.Fit(540, 960, aspectW, aspectH));
    }
}
