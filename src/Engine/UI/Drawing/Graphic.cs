using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Something a canvas draws inside its object's rectangle: an image, a text. Graphics are drawn in
/// the canvas tree's order (parents first, later siblings on top) and, as raycast targets, catch
/// the pointer within their rectangle.
/// </summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; when false it passes to whatever lies underneath.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>The colour transition of a button or toggle, multiplied into <see cref="color"/>.</summary>
    internal Color tint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour times the selection tint.</summary>
    protected Color drawColor => color * tint;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// <summary>Draws the graphic; <paramref name="context"/> maps its local coordinates to the viewport.</summary>
    protected internal abstract void Draw(UIDrawContext context);
}
