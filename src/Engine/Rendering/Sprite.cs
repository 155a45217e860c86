using System.Numerics;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>A part of a texture with a pivot (0..1, from the bottom-left) and a pixels-per-world-unit density.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit, string name = "")
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
    }

    /// <summary>A whole texture, pivot in its centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit, string name = "")
        => new(texture, new RectF(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public Texture2D texture { get; }

    public RectF rect { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    public string name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}
