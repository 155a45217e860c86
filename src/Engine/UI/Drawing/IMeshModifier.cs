using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Implemented by components that reshape the text on their own object each time it is laid out
/// (letter spacing, shadows, waves). Glyph positions are their top-left corners in the text's local
/// units, measured from the rectangle's top-left corner with y down; advances are in the same
/// units. Enabled modifiers run in component order.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<Glyph> glyphs);
}
