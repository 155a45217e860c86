/*
 * Checks which atlases text layout asks the renderer for, when one is rebuilt, and how characters
 * are shared between a font and its fallback. Each test lays out text into _glyphs and then looks
 * at the loads noted by a RecordingRenderer. That renderer takes the place of the shared
 * Graphics.Renderer for the length of a test, and Dispose puts the former one back. xUnit makes a
 * new instance for each test, so the recordings start empty.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tests.UI;

namespace BubbleGrove.Engine.Tests.Fonts;

/// <summary>Each size's atlas holds what is drawn at that size, and East Asian characters go to the fallback face.</summary>
public sealed class FontAtlasTests : IDisposable
{
    /// <summary>
    /// The 95 printable characters from space to tilde; 0x7F itself is not counted.
    /// </summary>
    private const int AsciiCount = 0x7F - 0x20;
    /// <summary>
    /// Large sizes start from this smaller set instead of all ASCII. "1 234" adds nothing to it, so
    /// it holds those digits and the space.
    /// </summary>
    private const int NumberSeedCount = 18;
    /// <summary>
    /// Field initialisers run before the constructor body, so this catches the former renderer
    /// before it is replaced.
    /// </summary>
    private readonly IRenderer? _previous = Graphics.Renderer;
    private readonly RecordingRenderer _renderer = new();
    /// <summary>
    /// Layout replaces the contents on each call, so the list holds the glyphs of the last text
    /// only.
    /// </summary>
    private readonly List<Glyph> _glyphs = new();

    public FontAtlasTests() => Graphics.Install(_renderer);

    public void Dispose() => Graphics.Install(_previous);

    private void Layout(Font font, string text, float size) =>
        TextLayout.Layout(font, text, size, 1f, TextAnchor.UpperLeft, Color.White, _glyphs);

    /// <summary>
    /// The size is rounded up to an atlas step: 20 to 24, 100 to 128, 150 to 192. The steps up to
    /// 64 here are seeded with all ASCII, so "Ünïcode" adds only its 2 accented letters; at 192
    /// "GO!" adds 3 to the number seed.
    /// </summary>
    [Theory]
    [InlineData("Score 12", 20f, 24, AsciiCount)]
    [InlineData("Level 7", 64f, 64, AsciiCount)]
    [InlineData("GO!", 150f, 192, NumberSeedCount + 3)]
    [InlineData("1 234", 100f, 128, NumberSeedCount)]
    [InlineData("Ünïcode", 30f, 32, AsciiCount + 2)]
    public void The_first_text_at_a_size_builds_one_atlas_of_its_characters_and_the_seed(string text, float size, int step, int characters)
    {
        var font = new Font([0], "latin");

        Layout(font, text, size);
        // The same text again must find everything in place, so there is still a single load.
        Layout(font, text, size);

        var load = Assert.Single(_renderer.FontLoads);
        Assert.Equal(step, load.PixelSize);
        Assert.Equal(characters, load.Codepoints.Length);
        Assert.All(text, c => Assert.Contains(c, load.Codepoints));
    }

    [Fact]
    public void A_face_read_later_is_not_read_while_unused_and_read_once_however_it_is_used()
    {
        int reads = 0;
        var font = new Font(FontBytes.Later(() =>
        {
            reads++;
            return FaceBytes.With(1000, 700, -300);
        }), "deferred");
        Assert.Equal(0, reads);

        Layout(font, "Score 12", 20f);
        font.HandleFor(20f);
        font.HandleFor(64f);
        // The line is (700 + 300) / 1000 = 1 em high, with the baseline 700 / 1000 = 0.7 em down.
        Assert.Equal(new FontMetrics(1f, 0.7f), font.metrics);
        Assert.Equal(1, reads);
        Assert.Equal(2, _renderer.FontLoads.Count);
    }

    [Fact]
    public void A_new_character_rebuilds_only_its_size_and_unloads_the_old_atlas()
    {
        var font = new Font([0], "latin");
        Layout(font, "GO", 150f);
        Layout(font, "small", 20f);

        // "A" and "L" are missing from the 192 atlas, so it is built anew and the old one
        // unloaded. The repeat adds no load, and the 24 atlas is left alone.
        Layout(font, "GOAL", 150f);
        Layout(font, "GOAL", 150f);

        Assert.Equal([192, 24, 192], _renderer.FontLoads.Select(l => l.PixelSize));
        Assert.Contains('A', _renderer.FontLoads[^1].Codepoints);
        Assert.Equal(1, _renderer.FontUnloads);
    }

    [Fact]
    public void East_Asian_characters_are_laid_out_in_the_fallback_face_and_its_atlas_holds_only_them()
    {
        var chinese = new Font([0], "east asian");
        var font = new Font(FontBytes.Of([0]), "latin", new Lazy<Font?>(() => chinese));

        Layout(font, "关卡 12", 20f);

        // The space and the digits stay in the font's own face; only the two Chinese characters
        // move to the fallback.
        Assert.Equal([chinese, chinese, font, font, font], _glyphs.Select(g => g.face));
        Assert.Equal(2, _renderer.FontLoads.Count);
        // Sorted on both sides, because the order of characters within an atlas does not matter.
        Assert.Contains(_renderer.FontLoads, l => l.Codepoints.Order().SequenceEqual(new[] { (int)'关', (int)'卡' }.Order()));
        Assert.Contains(_renderer.FontLoads, l => l.Codepoints.Length == AsciiCount);
    }

    [Fact]
    public void A_fallback_face_with_a_taller_line_is_drawn_larger_so_both_ems_match_on_one_baseline()
    {
        // A line of 1.2 em against one of 1.5 em: the fallback is drawn at 1.25 times the size.
        var chinese = new Font(FontBytes.Of(FaceBytes.With(1000, 1200, -300)), "east asian");
        var font = new Font(FontBytes.Of(FaceBytes.With(1000, 960, -240)), "latin", new Lazy<Font?>(() => chinese));

        Layout(font, "A中", 40f);
        _renderer.BeginFrame(Color.Clear);
        TextLayout.Draw(_renderer, font, _glyphs, 40f, System.Numerics.Vector2.Zero);

        Assert.Equal(1.25f, font.SizeFactorOf(chinese), 4);
        var drawn = _renderer.Of(DrawKind.Glyph).ToList();
        Assert.Equal([40f, 50f], drawn.Select(d => d.Size.X));
        // Both baselines 0.8 of their size down: 32 px for the Latin, 40 px for the larger fallback, which moves up 8.
        Assert.Equal(-8f, _glyphs[1].position.Y, 3);
        // The atlas step follows the enlarged size: 40 * 1.25 = 50, which rounds up to 64.
        Assert.Contains(_renderer.FontLoads, l => l.PixelSize == 64 && l.Codepoints.SequenceEqual([(int)'中']));
    }

    [Fact]
    public void The_fallback_face_is_not_looked_for_while_no_East_Asian_character_is_drawn()
    {
        bool lookedFor = false;
        // The factory notes that it was called and returns null, which stands for having no
        // fallback face.
        var font = new Font(FontBytes.Of([0]), "latin", new Lazy<Font?>(() =>
        {
            lookedFor = true;
            return null;
        }));

        Layout(font, "Plain text 123", 20f);
        Assert.False(lookedFor);

        Layout(font, "中", 20f);
        Assert.True(lookedFor);
        // With no fallback to turn to, the character is still laid out, in the font's own face.
        Assert.Equal(font, Assert.Single(_glyphs).face);
    }

    [Fact]
    public void A_new_renderer_gets_atlases_of_its_own()
    {
        var font = new Font([0], "latin");
        Layout(font, "abc", 20f);
        var next = new RecordingRenderer();
        Graphics.Install(next);

        Layout(font, "abc", 20f);

        // The font already has an atlas for this size and text, but from the former renderer, so
        // the new one must be asked for its own.
        Assert.Single(next.FontLoads);
    }
}
