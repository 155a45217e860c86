using BubbleGrove.Game.Art.Bubbles;

namespace BubbleGrove.Game.Art;

/// <summary>The application's icon: the game's green glass bubble with a squirrel waiting inside, the one a player rescues.</summary>
public static class AppIconPainter
{
    /// <summary>The sizes desktops look for, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int Leaf = 3;

    /// <summary>The icon at <paramref name="size"/> pixels as PNG.</summary>
    public static byte[] Paint(int size) => SpritePainter.PaintPng(size, size, canvas =>
    {
        canvas.Translate(size / 2f, size / 2f);
        // A hair inside the edge, so the rim is not cut at small sizes.
        canvas.Scale(size / 2f * 0.96f);
        SpherePainter.Glossy(canvas, BubblePalette.Hue(Leaf));
        SquirrelPainter.Draw(canvas);
    });

    /// <summary>Writes "bubblegrove.png" at every size into SIZExSIZE folders under <paramref name="folder"/>; the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        var written = new List<string>();
        foreach (int size in Sizes)
        {
            string dir = Path.Combine(folder, $"{size}x{size}");
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, "bubblegrove.png");
            File.WriteAllBytes(path, Paint(size));
            written.Add(path);
        }
        return written;
    }
}
