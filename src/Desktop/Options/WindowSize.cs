/*
 * Holds a window's width and height in pixels and reads them from text, accepting only sizes
 * within its limits.
 */
using System.Globalization;

namespace BubbleGrove.Desktop.Options;

/// <summary>A window size given as WIDTHxHEIGHT.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 90;
    public const int Largest = 16384;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        // "540x960" gives two parts; "540x" gives an empty second part, which fails as a number,
        // and "1x2x3" gives three.
        string[] parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < Smallest or > Largest
            || height is < Smallest or > Largest)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }
}
