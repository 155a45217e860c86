using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Access to the current host's renderer, for assets that create backend resources on first use.</summary>
public static class Graphics
{
    public static IRenderer? Renderer { get; internal set; }

    /// <summary>Bumped whenever the renderer changes, so assets know their handles went stale.</summary>
    internal static int Generation { get; private set; }

    internal static void Install(IRenderer? renderer)
    {
        Renderer = renderer;
        Generation++;
    }
}
