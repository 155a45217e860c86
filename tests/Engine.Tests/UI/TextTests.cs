/*
 * Lays out labels on a headless UI scene and checks where their glyphs land, both in the label's
 * own glyph list and in a recorded drawing. AddText builds a label and runs a frame, so its glyphs
 * exist when it returns; a later change to the label or its components needs another ui.Frames()
 * before the glyphs are read again. Positions in the list are canvas units from the rectangle's
 * top-left corner with y growing downwards, while drawn positions are screen pixels. Two small
 * mesh modifiers at the end of the class, one that shifts glyphs and one that throws, serve the
 * modifier tests.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.UI;

public class TextTests
{
    /// <summary>Headless glyphs advance 0.55 of the size; at size 20 a character is 11 wide and a line 23 high.</summary>
    private static Text AddText(UIScene ui, string content, TextAnchor alignment = TextAnchor.UpperLeft, Vector2? size = null)
    {
        var go = new GameObject("label");
        var text = go.AddComponent<Text>();
        go.transform.SetParent(ui.Canvas.transform, worldPositionStays: false);
        text.rectTransform.sizeDelta = size ?? new Vector2(200, 100);
        text.font = TestArt.Font();
        text.fontSize = 20;
        text.text = content;
        text.alignment = alignment;
        ui.Frames();
        return text;
    }

    /// <summary>
    /// Single throws when the character is missing or occurs twice, so a text looked up this way
    /// must hold the character exactly once.
    /// </summary>
    private static Vector2 PositionOf(Text text, char c) => text.glyphs.Single(g => g.codepoint == c).position;

    /// <summary>
    /// The label is 200 × 100, "ab" is 22 wide and two lines are 46 high. Centred, 'a' starts at
    /// ((200 - 22) / 2, (100 - 46) / 2) = (89, 27). The 11 wide 'c' is centred on its own, at (200
    /// - 11) / 2 = 94.5, one line lower at 27 + 23 = 50.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0, 0, 23)]
    [InlineData(TextAnchor.MiddleCenter, 89, 27, 94.5f, 50)]
    [InlineData(TextAnchor.LowerRight, 178, 54, 189, 77)]
    [InlineData(TextAnchor.UpperRight, 178, 0, 189, 23)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAnchor alignment, float ax, float ay, float cx, float cy)
    {
        var ui = new UIScene();
        var text = AddText(ui, "ab\nc", alignment);

        Approx.Equal(new Vector2(ax, ay), PositionOf(text, 'a'));
        Approx.Equal(new Vector2(cx, cy), PositionOf(text, 'c'));
        // The rectangle's top-left corner is viewport pixel (260, 590).
        var drawn = UIScene.Draw().Of(DrawKind.Glyph).First(g => g.Codepoint == 'a');
        Approx.Equal(new Vector2(260 + ax, 590 + ay), drawn.Position);
        Assert.Equal(20f, drawn.Size.X, 3);
    }

    [Fact]
    public void Text_scales_with_the_canvas()
    {
        // 540 × 960 is 0.75 of the reference resolution. The glyph list keeps canvas units, so 'b'
        // stays at 11, but the drawing is scaled: size 20 becomes 15, and the label's corner lies
        // at 270 - 100 * 0.75 = 195 and 480 - 50 * 0.75 = 442.5.
        var ui = new UIScene(540, 960);
        var text = AddText(ui, "ab");

        var b = UIScene.Draw().Of(DrawKind.Glyph).Single(g => g.Codepoint == 'b');

        Assert.Equal(15f, b.Size.X, 3);
        Approx.Equal(new Vector2(11, 0), PositionOf(text, 'b'));
        Approx.Equal(new Vector2(195 + 11 * 0.75f, 442.5f), b.Position);
    }

    [Fact]
    public void A_mesh_modifier_moves_the_glyphs_before_they_are_drawn()
    {
        var ui = new UIScene();
        var text = AddText(ui, "ab\ncd\ne");
        var spacing = text.gameObject.AddComponent<LetterSpacing>();
        ui.Frames();

        // The first character of each line stays put and the second moves by 2, from 11 to 13. 'c'
        // and 'e' are back at 0 because the count restarts with each line.
        Approx.Equal(new Vector2(0, 0), PositionOf(text, 'a'));
        Approx.Equal(new Vector2(13, 0), PositionOf(text, 'b'));
        Approx.Equal(new Vector2(0, 23), PositionOf(text, 'c'));
        Approx.Equal(new Vector2(13, 23), PositionOf(text, 'd'));
        Approx.Equal(new Vector2(0, 46), PositionOf(text, 'e'));
        // The drawing has to show the moved glyph as well: 260 + 13 = 273.
        Approx.Equal(new Vector2(273, 590), UIScene.Draw().Of(DrawKind.Glyph).Single(g => g.Codepoint == 'b').Position);

        // Disabling the modifier must lay the glyphs out afresh; a shift left in the list would
        // keep 'b' at 13.
        spacing.enabled = false;
        ui.Frames();
        Approx.Equal(new Vector2(11, 0), PositionOf(text, 'b'));
    }

    [Fact]
    public void A_failing_modifier_is_logged_and_the_text_still_draws()
    {
        var ui = new UIScene();
        var text = AddText(ui, "ab");
        text.gameObject.AddComponent<BrokenModifier>();
        // Capturing starts before the frame in which the modifier throws, so its error lands in
        // this log.
        using var log = new LogCapture();

        ui.Frames();

        Assert.Equal(2, UIScene.Draw().Of(DrawKind.Glyph).Count());
        // The entry has to name both the failing component and its object, which AddText calls
        // "label".
        Assert.Contains(log.Errors, e => e.Contains(nameof(BrokenModifier)) && e.Contains("'label'"));
    }

    /// <summary>
    /// The label is 110 wide. "ab" takes 44 at size 40, so the maximum holds. Ten characters take
    /// exactly 110 at size 20. Forty take 220 even at size 10, yet the size stops at the minimum.
    /// </summary>
    [Theory]
    [InlineData("ab", 40)]
    [InlineData("abcdefghij", 20)]
    [InlineData("abcdefghijabcdefghijabcdefghijabcdefghij", 10)]
    public void Best_fit_shrinks_the_text_until_it_fits(string content, int expectedSize)
    {
        var ui = new UIScene();
        var text = AddText(ui, content, size: new Vector2(110, 100));
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 40;

        ui.Frames();

        Assert.Equal(expectedSize, text.fontSizeUsed);
        // The second glyph starts one advance in, for example 20 * 0.55 = 11, so the layout must
        // use the fitted size and not the 20 set in AddText.
        Assert.Equal(expectedSize * 0.55f, text.glyphs[1].position.X, 3);
    }

    /// <summary>Moves the k-th character of each line right by 2k units.</summary>
    private sealed class LetterSpacing : Component, IMeshModifier
    {
        public void ModifyMesh(List<Glyph> glyphs)
        {
            // No glyph seen yet: -1 differs from the first glyph's line, so k starts at 0 there.
            // The count relies on the glyphs of a line being next to each other in the list.
            int line = -1;
            int k = 0;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                k = g.line == line ? k + 1 : 0;
                line = g.line;
                g.position.X += 2 * k;
                // The method returns nothing, so the moved glyph has to be put back into the list
                // it was given.
                glyphs[i] = g;
            }
        }
    }

    private sealed class BrokenModifier : Component, IMeshModifier
    {
        public void ModifyMesh(List<Glyph> glyphs) => throw new InvalidOperationException("no mesh today");
    }
}
