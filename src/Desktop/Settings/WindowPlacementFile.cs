/*
 * Turns a WindowPlacement into one line of text and back. Write replaces the file through a
 * temporary neighbour; Read checks the size, then lets Parse judge the text, and answers null
 * whenever no usable placement comes out. Both catch I/O and access errors and log them, so a
 * failing disk costs the remembered place and not the run.
 */
using System.Globalization;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Desktop.Settings;

/// <summary>
/// The window's place, size and full screen, kept in the data folder between runs as one line
/// "x y width height fullscreen" (fullscreen 0 or 1). A missing file is a first run; a malformed
/// one is logged and the window opens at its default place.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.txt";
    private const int MaxBytes = 256;
    private const int MinSide = 64;
    private const int MaxSide = 16384;
    private const int MaxCoordinate = 65536;

    public static WindowPlacement? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }
            // The length is checked first, so an oversized file is never loaded; it falls through
            // to the malformed message below.
            if (info.Length <= MaxBytes && Parse(File.ReadAllText(path)) is { } placement)
            {
                return placement;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the window's place from {path}: {e.Message}; the window opens at its default place.");
            return null;
        }
        Log.Error($"The window's place in {path} is malformed; the window opens at its default place.");
        return null;
    }

    public static void Write(string path, WindowPlacement p)
    {
        try
        {
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, string.Create(CultureInfo.InvariantCulture, $"{p.X} {p.Y} {p.Width} {p.Height} {(p.Fullscreen ? 1 : 0)}\n"));
            // The move swaps in a fully written file, so a write that breaks off leaves the
            // previous placement in place.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot keep the window's place in {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Needs exactly five fields parted by single spaces: "10 20 540 960 0" is a 540 by 960 window
    /// at 10,20. A doubled space makes an empty sixth field and gives null.
    /// </summary>
    internal static WindowPlacement? Parse(string text)
    {
        string[] f = text.Trim().Split(' ');
        if (f.Length != 5 || f[4] is not ("0" or "1"))
        {
            return null;
        }
        int[] n = new int[4];
        for (int i = 0; i < 4; i++)
        {
            if (!int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i]))
            {
                return null;
            }
        }
        // Coordinates may be negative, but a side must lie within 64 to 16384.
        bool sane = Math.Abs(n[0]) <= MaxCoordinate && Math.Abs(n[1]) <= MaxCoordinate && n[2] is >= MinSide and <= MaxSide && n[3] is >= MinSide and <= MaxSide;
        return sane ? new WindowPlacement(n[0], n[1], n[2], n[3], f[4] == "1") : null;
    }
}
