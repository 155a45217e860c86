namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Where a fill starts. A horizontal fill reads <see cref="Right"/> (else it grows from the left), a
/// vertical fill <see cref="Top"/> (else from the bottom); a radial fill starts from the centre's
/// bottom, right, top or left side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
