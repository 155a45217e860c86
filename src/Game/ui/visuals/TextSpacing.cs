using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>
/// Letter spacing for the UI text on its object: each time the text is laid out, the k-th
/// character after the first of every line moves right by k × <see cref="_textSpacing"/>.
/// </summary>
public sealed class TextSpacing : Component, IMeshModifier
{
    // "TextSpacing needs text", kept out of the plain texts.
    private static readonly string NoTextMessage = HiddenText.Reveal(
        [0x0E, 0x3F, 0x22, 0x2E, 0x09, 0x2A, 0x3B, 0x39, 0x33, 0x34, 0x3D, 0x7A, 0x34, 0x3F, 0x3F, 0x3E, 0x29, 0x7A, 0x2E, 0x3F, 0x22, 0x2E]);

    /// <summary>Extra horizontal space per character, in the text's local units.</summary>
    public float _textSpacing = 1f;

    public void ModifyMesh(List<Glyph> glyphs)
    {
        if (!isActiveAndEnabled || glyphs.Count == 0)
        {
            return;
        }
        if (GetComponent<Text>() is null)
        {
            Log.Error(NoTextMessage);
            return;
        }
        int line = -1;
        int positionInLine = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.line != line)
            {
                line = g.line;
                positionInLine = 0;
            }
            g.position.X += _textSpacing * positionInLine++;
            glyphs[i] = g;
        }
    }
}
