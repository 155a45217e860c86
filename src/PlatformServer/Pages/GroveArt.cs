/*
 * Serves a fixed table of named files made in memory: painted PNGs, two fonts and a style sheet of
 * palette colours. Building the table only stores Lazy factories; the first TryGet for a name runs
 * its factory, and later calls return the same bytes.
 */
using System.Collections.Frozen;
using System.Globalization;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Art.Fonts;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Art.Menus;
using SkiaSharp;
using SquirrelPainter = BubbleGrove.Game.Art.Grove.SquirrelPainter;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>
/// The pictures, font and colours the pages share with the game: painted by the game's own
/// painters on first use and kept, so the pages carry the game's look and load nothing from outside.
/// </summary>
public static class GroveArt
{
    /// <summary>
    /// Gives bubble-1.png to bubble-6.png. The lobby uses numbers up to 5, so a smaller value than
    /// that would leave it with missing pictures.
    /// </summary>
    public const int BubbleColours = 6;

    /// <summary>
    /// Names match exactly, case included, and no file path is ever built from them.
    /// </summary>
    private static readonly FrozenDictionary<string, (string ContentType, Lazy<byte[]> Bytes)> Files = new Dictionary<string, (string, Lazy<byte[]>)>
    {
        ["backdrop.png"] = Png(720, 1280, (c, w, h) =>
        {
            // Save and Restore undo any clip or transform set by Sky before the trees are painted.
            c.Save();
            BackdropPainter.Sky(c, w, h);
            c.Restore();
            BackdropPainter.FarTrees(c, w, h);
        }),
        ["title.png"] = Png((int)TitlePainter.DesignWidth, (int)TitlePainter.DesignHeight, TitlePainter.Paint),
        ["squirrel-face.png"] = Png(256, 256, SquirrelPainter.Face),
        ["squirrel-idle.png"] = Png(240, 300, (c, w, h) => SquirrelPainter.Character(c, w, h, SquirrelPose.Idle)),
        ["squirrel-victory.png"] = Png(240, 300, (c, w, h) => SquirrelPainter.Character(c, w, h, SquirrelPose.Victory)),
        ["cloud.png"] = Png(220, 100, CloudPainter.Paint),
        ["inter-regular.ttf"] = ("font/ttf", new Lazy<byte[]>(() => InterFontSource.Regular)),
        ["inter-bold.ttf"] = ("font/ttf", new Lazy<byte[]>(() => InterFontSource.Bold)),
        ["palette.css"] = ("text/css; charset=utf-8", new Lazy<byte[]>(() => System.Text.Encoding.UTF8.GetBytes(PaletteCss()))),
    }
    .Concat(Enumerable.Range(1, BubbleColours).Select(colour => new KeyValuePair<string, (string, Lazy<byte[]>)>(
        $"bubble-{colour}.png", ("image/png", new Lazy<byte[]>(() => BubblePng(colour))))))
    .ToFrozenDictionary();

    /// <summary>
    /// The array is the kept one, not a copy, so callers must not write to it.
    /// </summary>
    public static bool TryGet(string name, out string contentType, out byte[] bytes)
    {
        if (Files.TryGetValue(name, out var file))
        {
            contentType = file.ContentType;
            // Concurrent first requests wait for a single run of the factory. If the factory
            // throws, Lazy keeps the exception and throws it again on each later read.
            bytes = file.Bytes.Value;
            return true;
        }
        contentType = "";
        bytes = [];
        return false;
    }

    /// <summary>The grove palette as CSS custom properties (--cream, --deep-leaves, …).</summary>
    private static string PaletteCss()
    {
        // GetFields sees public fields only, and GetValue(null) works just for static ones, so an
        // SKColor instance field in GrovePalette would throw here. Alpha is dropped: red 255,
        // green 128, blue 0 becomes #ff8000.
        var lines = typeof(GrovePalette).GetFields()
            .Where(field => field.FieldType == typeof(SKColor))
            .Select(field => (Name: Kebab(field.Name), Colour: (SKColor)field.GetValue(null)!))
            .Select(entry => string.Create(CultureInfo.InvariantCulture,
                $"  --{entry.Name}: #{entry.Colour.Red:x2}{entry.Colour.Green:x2}{entry.Colour.Blue:x2};"));
        return ":root {\n" + string.Join("\n", lines) + "\n}\n";
    }

    /// <summary>
    /// Puts a dash before each capital except the first letter: DeepLeaves becomes deep-leaves, and
    /// ABc becomes a-bc. Renaming a palette field therefore renames its CSS property.
    /// </summary>
    private static string Kebab(string name) =>
        string.Concat(name.Select((ch, i) => char.IsUpper(ch) && i > 0 ? "-" + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString()));

    private static (string, Lazy<byte[]>) Png(int width, int height, Action<SKCanvas, int, int> paint) =>
        ("image/png", new Lazy<byte[]>(() => SpritePainter.PaintPng(width, height, canvas => paint(canvas, width, height))));

    private static byte[] BubblePng(int colour)
    {
        var paint = BubbleCanvas.Painter(canvas => KindBubblePainter.Plain(canvas, colour));
        return SpritePainter.PaintPng(BubbleCanvas.SizePixels, BubbleCanvas.SizePixels, canvas => paint(canvas, BubbleCanvas.SizePixels, BubbleCanvas.SizePixels));
    }
}
