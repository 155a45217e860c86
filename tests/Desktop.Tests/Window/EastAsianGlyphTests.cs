/*
 * Checks the path of Chinese glyphs from the system's font to lit pixels in a window, and the two
 * places where bad font data must be refused. The drawing test locates the face, opens it by path
 * and index, hands its bytes to the renderer's font loader and counts bright pixels in a
 * screenshot. The other two tests need no window: they feed made-up answers to the parser and
 * made-up files to the opener.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>Chinese characters reach the window from the system's Noto CJK collection, mapped and read by the backend.</summary>
[Collection(RaylibCollection.Name)]
public sealed class EastAsianGlyphTests : IDisposable
{
    private static readonly Color Ground = Color.FromBytes(20, 40, 120);
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-cjk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_Chinese_label_draws_its_strokes()
    {
        var regular = EastAsianFontSource.Locate(bold: false);
        Assert.True(regular is not null, "fontconfig finds no Noto Sans CJK SC: tools/ci/setup.sh installs fonts-noto-cjk");
        using var face = MappedFontBytes.Open(regular.Value.Path, regular.Value.Index);
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var renderer = host.Renderer;
        int[] label = ['中', '文'];
        // The bytes are used inside the callback only, and just the two characters of the label
        // are asked for.
        var font = face.Read(bytes => renderer.LoadFont(bytes, 96, label));
        Assert.True(font.IsValid);
        float advance = renderer.GlyphAdvance(font, '中', 96);
        // The face's line (ascent and descent) is about 1.45 em, and the size sets the line: an ideograph is one em wide.
        Assert.True(advance is > 55 and < 80, $"an ideograph at 96 px advances {advance} px");

        for (int frame = 0; frame < 3; frame++)
        {
            renderer.BeginFrame(Ground);
            renderer.DrawGlyph(font, '中', new Vector2(100, 300), 96, Color.White);
            renderer.DrawGlyph(font, '文', new Vector2(220, 300), 96, Color.White);
            renderer.EndFrame();
            host.EndFrame();
        }
        string path = Path.Combine(_folder, "chinese.png");
        Assert.True(host.SaveScreenshot(path));

        using var shot = SKBitmap.Decode(path);
        foreach (int left in new[] { 100, 220 })
        {
            // Each box is 110 px square and the second starts at 220, past the first one's end at
            // 210, so neither counts the other's strokes.
            int lit = PixelAssert.Count(shot, new SKRectI(left, 300, left + 110, 410), p => p.Red > 200 && p.Green > 200 && p.Blue > 200);
            // An outline lost on the way would leave the box dark; the strokes light hundreds of pixels.
            Assert.True(lit > 400, $"the character at x = {left} lights {lit} pixels");
        }
    }

    [Theory]
    [InlineData("Noto Sans CJK SC,Noto Sans CJK SC Regular\n/usr/share/fonts/x.ttc\n2\n", true)]
    [InlineData("DejaVu Sans\n/usr/share/fonts/dejavu.ttf\n0\n", false)]
    [InlineData("Noto Sans CJK SC\nrelative/x.ttc\n2\n", false)]
    [InlineData("Noto Sans CJK SC\n/usr/share/fonts/x.ttc\n-1\n", false)]
    [InlineData("Noto Sans CJK SC\n", false)]
    [InlineData("", false)]
    public void Only_an_answer_naming_the_family_a_file_and_an_index_is_taken(string answer, bool taken)
    {
        string file = Path.Combine(_folder, "x.ttc");
        File.WriteAllBytes(file, [0]);
        // Only answers holding the sample path are changed. They then name a file that exists,
        // which leaves the index of -1 as the reason to refuse the fourth case.
        Assert.Equal(taken, EastAsianFontSource.Parse(answer.Replace("/usr/share/fonts/x.ttc", file), bold: false) is not null);
    }

    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 5, 0, 0, 0, 0 }, 0)]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 1)]
    public void A_face_the_file_does_not_hold_is_refused(byte[] start, int index)
    {
        string file = Path.Combine(_folder, "bad.ttc");
        File.WriteAllBytes(file, [.. start, .. new byte[64]]);
        // Dispose runs only if the opening wrongly succeeds, so a failing test does not leave the
        // file mapped while its folder is deleted.
        Assert.Throws<InvalidDataException>(() => MappedFontBytes.Open(file, index).Dispose());
    }
}
