using System.Numerics;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>One laid-out character: its top-left in pixels relative to the text block's top-left, its advance, colour and the face that draws it.</summary>
public struct Glyph
{
    public int codepoint;
    public Vector2 position;
    public float advance;
    public int line;
    public Color color;
    public Font? face;
}
