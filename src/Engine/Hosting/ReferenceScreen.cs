using System.Numerics;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// The portrait screen the game is laid out for, in reference pixels: canvases scale from it,
/// the window keeps its shape and a headless host has its size unless told otherwise.
/// </summary>
public static class ReferenceScreen
{
    public const int Width = 720;

    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);
}
