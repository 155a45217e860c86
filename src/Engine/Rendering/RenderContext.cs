using System.Numerics;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>What a renderer needs to draw one frame: the backend and the camera's world-to-pixel mapping.</summary>
public sealed class RenderContext
{
    internal RenderContext(IRenderer renderer)
    {
        Renderer = renderer;
    }

    public IRenderer Renderer { get; }

    public Camera? Camera { get; internal set; }

    /// <summary>Viewport pixels per world unit of the main camera.</summary>
    public float PixelsPerUnit => Camera?.pixelsPerUnit ?? 1f;

    /// <summary>A world point in viewport pixels with y down, as the backend draws.</summary>
    public Vector2 WorldToPixels(Vector3 world)
    {
        var s = Camera?.WorldToScreenPoint(world) ?? world;
        return new Vector2(s.X, Screen.height - s.Y);
    }
}
