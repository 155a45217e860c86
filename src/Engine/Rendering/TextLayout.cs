/*
 * Turns a string into glyphs positioned relative to an anchor point, then draws them from that
 * list. Layout walks the text once, measuring each advance and aligning each line as it ends. It
 * handles only the horizontal part of the anchor, so a caller adds VerticalOffset of the returned
 * height to the origin before calling Draw. Draw works out font handles and sizes again, so it
 * needs the same font and pixel size that Layout was given.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Lays text out into glyphs (lines split at '\n', aligned inside the block by an anchor) and
/// draws glyph lists. Shared by world texts and UI texts.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="glyphs"/> and returns the block's size in pixels.</summary>
    public static Vector2 Layout(Font font, string text, float sizePx, float lineSpacing, TextAnchor anchor, Color color, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var renderer = Graphics.Renderer;
        font.Require(text, sizePx);
        var handle = font.HandleFor(sizePx);
        FontHandle fallbackHandle = default;
        float fallbackSize = sizePx;
        float fallbackDrop = 0f;
        float lineHeight = sizePx * lineSpacing;
        float x = 0;
        int line = 0;
        int lineStart = 0;
        float widest = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // A surrogate pair is one code point, and the i++ skips its second half; U+1F600 takes
            // two chars but yields one glyph. An unpaired surrogate goes through as its own value.
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i++) : text[i];
            if (cp == '\n')
            {
                // At this point x is the finished line's full width and lineStart its first glyph,
                // so alignment has to run before both are reset.
                Align(glyphs, lineStart, x, anchor);
                widest = MathF.Max(widest, x);
                x = 0;
                line++;
                lineStart = glyphs.Count;
                continue;
            }
            var face = font.FaceFor(cp);
            if (face != font && !fallbackHandle.IsValid)
            {
                // A fallback face gets its own size and a vertical shift relative to the main
                // font; the shift is stored in the glyph's position, so Draw need not apply it
                // again.
                fallbackSize = sizePx * font.SizeFactorOf(face);
                fallbackDrop = sizePx * font.BaselineShiftOf(face);
                fallbackHandle = face.HandleFor(fallbackSize);
            }
            bool own = face == font;
            var faceHandle = own ? handle : fallbackHandle;
            float faceSize = own ? sizePx : fallbackSize;
            // With no renderer or no valid handle the width is estimated, so layout still gives a
            // usable size: 11 pixels for a 20 pixel face.
            float advance = renderer is null || !faceHandle.IsValid ? faceSize * 0.55f : renderer.GlyphAdvance(faceHandle, cp, faceSize);
            var position = new Vector2(x, line * lineHeight + (own ? 0f : fallbackDrop));
            glyphs.Add(new Glyph { codepoint = cp, position = position, advance = advance, line = line, color = color, face = face });
            x += advance;
        }
        Align(glyphs, lineStart, x, anchor);
        widest = MathF.Max(widest, x);
        // Lines are counted from zero, hence the one added. Empty text is still one line high, and
        // a trailing '\n' adds a line: "a\n" at 20 pixels and spacing 1.15 is 46 high.
        return new Vector2(widest, (line + 1) * lineHeight);
    }

    /// <summary>Shifts one line's glyphs for centred or right alignment (the block is as wide as its widest line later).</summary>
    private static void Align(List<Glyph> glyphs, int start, float lineWidth, TextAnchor anchor)
    {
        float factor = anchor switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -1f,
            _ => 0f,
        };
        if (factor == 0f)
        {
            return;
        }
        for (int i = start; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            g.position.X += lineWidth * factor;
            glyphs[i] = g;
        }
    }

    /// <summary>Vertical offset of the block's top from the anchor point, in pixels (y down).</summary>
    public static float VerticalOffset(TextAnchor anchor, float blockHeight) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => -blockHeight / 2f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => -blockHeight,
        _ => 0f,
    };

    /// <summary>Draws glyphs whose anchor point sits at <paramref name="origin"/> (viewport pixels, y down).</summary>
    public static void Draw(IRenderer renderer, Font font, List<Glyph> glyphs, float sizePx, Vector2 origin, float alpha = 1f)
    {
        var handle = font.HandleFor(sizePx);
        FontHandle fallbackHandle = default;
        float fallbackSize = sizePx;
        foreach (var g in glyphs)
        {
            // Skipping a space leaves its gap intact, since its advance is already in the
            // positions of the glyphs after it.
            if (g.codepoint == ' ')
            {
                continue;
            }
            bool own = g.face is null || g.face == font;
            if (!own && !fallbackHandle.IsValid)
            {
                // Same size formula as in Layout, so glyphs are drawn at the size their advances
                // were measured for.
                fallbackSize = sizePx * font.SizeFactorOf(g.face!);
                fallbackHandle = g.face!.HandleFor(fallbackSize);
            }
            var faceHandle = own ? handle : fallbackHandle;
            if (!faceHandle.IsValid)
            {
                continue;
            }
            var c = g.color;
            renderer.DrawGlyph(faceHandle, g.codepoint, origin + g.position, own ? sizePx : fallbackSize, c.WithAlpha(c.a * alpha));
        }
    }
}
