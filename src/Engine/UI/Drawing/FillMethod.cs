namespace BubbleGrove.Engine.UI.Drawing;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, a full turn at fill amount 1.</summary>
    Radial360,
}
