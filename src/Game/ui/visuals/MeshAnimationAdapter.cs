/*
 * Copies the public color field to the TextMesh found in Start whenever the two differ at an
 * Update; without a TextMesh it does nothing.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>Passes an animated colour on to the world text on its object.</summary>
public sealed class MeshAnimationAdapter : Component
{
    public Color color = Color.White;

    private TextMesh? _mesh;

    protected override void Start()
    {
        _mesh = GetComponent<TextMesh>();
        if (_mesh is not null)
        {
            // Starts from the text's own colour; otherwise the first Update would overwrite it
            // with the field's value, white by default.
            color = _mesh.color;
        }
    }

    protected override void Update()
    {
        if (_mesh is not null && _mesh.color != color)
        {
            _mesh.color = color;
        }
    }
}
