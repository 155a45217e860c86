using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A component that draws. World renderers are drawn through the main camera, lowest
/// <see cref="sortingOrder"/> first and, within one order, farther (higher z) first; screen
/// overlays (UI canvases) are drawn after all of them. World renderers of one order and depth are
/// drawn grouped by texture, so each group is one batch; within a group they keep their order.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingOrder { get; set; }

    /// <summary>Drawn in screen space after the world (a UI canvas).</summary>
    protected internal virtual bool IsScreenOverlay => false;

    internal long drawSequence;

    /// <summary>Where a render pipeline's last frame found it (see <see cref="RenderPipeline"/>).</summary>
    internal int drawStamp;

    /// <summary>World z as last taken for sorting (see <see cref="RenderPipeline.TakeSortDepth"/>).</summary>
    internal float sortDepth;

    /// <summary>The texture as last taken for sorting: draws of one order and depth are grouped by it.</summary>
    internal int sortTexture;

    /// <summary>The stack this renderer is a layer of: then the stack draws it.</summary>
    internal LayerStack? stack;

    internal bool IsDrawn => isActiveAndEnabled && enabledCalled;

    /// <summary>A drawn layer of an enabled stack is drawn by the stack, not on its own.</summary>
    internal bool IsStacked => stack is { } s && s.IsAlive() && s.IsDrawn;

    /// <summary>World z this renderer sorts by.</summary>
    internal virtual float SortDepth => transform.position.Z;

    /// <summary>The texture this renderer draws from (<see cref="Texture2D.BatchKey"/>), 0 when it draws several or none.</summary>
    internal virtual int BatchKey => 0;

    protected internal abstract void Render(RenderContext context);
}
