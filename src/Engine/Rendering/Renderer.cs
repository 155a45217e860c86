using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A component that draws. World renderers are drawn through the main camera, lowest
/// <see cref="sortingOrder"/> first and, within one order, farther (higher z) first; screen
/// overlays (UI canvases) are drawn after all of them.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingOrder { get; set; }

    /// <summary>Drawn in screen space after the world (a UI canvas).</summary>
    protected internal virtual bool IsScreenOverlay => false;

    internal long drawSequence;

    /// <summary>World z as last taken for sorting (see <see cref="RenderPipeline.TakeSortDepth"/>).</summary>
    internal float sortDepth;

    protected internal abstract void Render(RenderContext context);
}
