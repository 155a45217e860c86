namespace BubbleGrove.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the world in screen pixels, scaled by the canvas's <see cref="CanvasScaler"/>.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world like a sprite and seen through the main camera (maps that scroll with the camera).</summary>
    WorldSpace,
}
