/*
 * Checks the Inter faces that InterFontSource takes from a font package, and what the build ships
 * with them. One theory opens the extracted bytes with Skia, and two facts search the output
 * folder for the licence and for leftovers of the package. The last theory hands broken packages
 * to ExtractFaces and reads the log, since a failure shows there and not as an exception.
 */
using System.Buffers.Binary;
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Art;

public class InterFontSourceTests
{
    public static TheoryData<string, byte[], SKFontStyleWeight> Faces => new()
    {
        { "regular", InterFontSource.Regular, SKFontStyleWeight.Normal },
        { "bold", InterFontSource.Bold, SKFontStyleWeight.Bold },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_face_is_a_TrueType_font_of_Inter_with_latin_glyphs(string face, byte[] ttf, SKFontStyleWeight weight)
    {
        // A rough lower limit, so an empty or badly cut face fails with its size before Skia tries
        // to open it.
        Assert.True(ttf.Length > 100_000, $"{face}: only {ttf.Length} bytes");
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(ttf)); // sfnt version of TrueType outlines

        using var typeface = SKTypeface.FromStream(new MemoryStream(ttf));
        Assert.NotNull(typeface);
        Assert.Equal("Inter", typeface.FamilyName);
        // Would catch the regular and bold faces being swapped.
        Assert.Equal((int)weight, typeface.FontWeight);
        using var font = new SKFont(typeface);
        // Glyph 0 stands for a missing character, so any other index means the font covers it.
        Assert.All("Aä€é…→".EnumerateRunes(), rune => Assert.True(font.GetGlyph(rune.Value) != 0, $"{face} lacks {rune}"));
    }

    [Fact]
    public void The_font_licence_travels_with_the_build()
    {
        string licence = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "licenses", "Inter-OFL.txt"));

        Assert.Contains("The Inter Project Authors", licence);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
    }

    [Fact]
    public void No_assembly_of_the_font_package_or_its_UI_framework_ships()
    {
        // The folder shows files that were copied; the deps.json check below also catches a
        // dependency that is listed without its file.
        Assert.Empty(Directory.GetFiles(AppContext.BaseDirectory, "Avalonia*"));
        Assert.DoesNotContain("Avalonia", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "BubbleGrove.deps.json")));
    }

    /// <summary>
    /// Each row pairs a part of the expected log message with a package: none at all, then bytes
    /// that are no assembly.
    /// </summary>
    public static TheoryData<string, byte[]?> BadPackages => new()
    {
        { "carries no", null },
        { "Cannot read the game's font", [] },
        { "Cannot read the game's font", "MZ but nothing else"u8.ToArray() },
        // An assembly, but one without the font bundle.
        { "carries no !AvaloniaResources", File.ReadAllBytes(typeof(InterFontSourceTests).Assembly.Location) },
    };

    [Theory]
    [MemberData(nameof(BadPackages))]
    public void A_missing_or_broken_font_package_is_logged_and_gives_no_faces(string error, byte[]? package)
    {
        using var log = new TestSupport.Logging.LogCapture();

        var faces = InterFontSource.ExtractFaces(package);

        Assert.Empty(faces);
        Assert.Contains(log.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }
}
