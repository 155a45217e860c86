namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>Widths, in texture pixels, of the sprite's edges that a sliced image keeps unstretched.</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public static SpriteBorder All(float width) => new(width, width, width, width);

    public bool IsEmpty => left <= 0 && bottom <= 0 && right <= 0 && top <= 0;
}
