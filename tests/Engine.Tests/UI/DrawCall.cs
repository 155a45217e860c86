using System.Numerics;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Tests.UI;

public enum DrawKind
{
    Texture,
    Rectangle,
    Glyph,
    PushClip,
    PopClip,
    BeginComposite,
    EndComposite,
    Composite,
}

/// <summary>
/// One backend call as the recorder saw it. Textures: top-left position, size, rotation and source;
/// rectangles and clips: the rectangle as position and size; glyphs: position, size and character.
/// </summary>
public readonly record struct DrawCall(DrawKind Kind, Vector2 Position, Vector2 Size, float Rotation, RectF Source, Color Color, int Codepoint)
{
    public RectF Bounds => new(Position.X, Position.Y, Size.X, Size.Y);

    public float Area => Size.X * Size.Y;
}
