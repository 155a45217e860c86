namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>
/// Places the game viewport in the window: the largest rectangle of the game's aspect that fits,
/// centred, with bars on the two sides that are left over. Never stretched.
/// </summary>
public static class Letterbox
{
    public static PixelRect Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        if (aspectWidth <= 0 || aspectHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(aspectWidth), $"Aspect {aspectWidth}:{aspectHeight} must be positive.");
        }

        // A minimised window reports 0 x 0; the viewport still needs a drawable size.
        int width = Math.Max(windowWidth, 1);
        int height = Math.Max(windowHeight, 1);

        if ((long)width * aspectHeight > (long)height * aspectWidth)
        {
            int fitted = Math.Max(1, (int)Math.Round((double)height * aspectWidth / aspectHeight));
            return new PixelRect((width - fitted) / 2, 0, fitted, height);
        }

        int fittedHeight = Math.Max(1, (int)Math.Round((double)width * aspectHeight / aspectWidth));
        return new PixelRect(0, (height - fittedHeight) / 2, width, fittedHeight);
    }
}
