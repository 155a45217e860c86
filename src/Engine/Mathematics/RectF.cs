namespace BubbleGrove.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: x, y of its lower-left (or top-left, per caller) corner, width, height.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;

    public bool Contains(float px, float py) => px >= x && px <= x + width && py >= y && py <= y + height;
}
