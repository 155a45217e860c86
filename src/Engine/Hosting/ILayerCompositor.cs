namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// A backend that can draw into an off-screen picture of the viewport's size and later show that
/// picture in one draw: layers that hold still are filled once, not every frame.
/// </summary>
public interface ILayerCompositor
{
    /// <summary>
    /// Sends the draws that follow into <paramref name="composite"/> (0 makes a new one), sized to
    /// the viewport and cleared transparent, until <see cref="EndComposite"/>. Returns its id, or 0
    /// when none can be made (the draws then go to the frame).
    /// </summary>
    int BeginComposite(int composite);

    /// <summary>Sends the draws back to the frame.</summary>
    void EndComposite();

    /// <summary>Draws the whole composite over the viewport, pixel for pixel, as if its draws were made here.</summary>
    void DrawComposite(int composite);

    void ReleaseComposite(int composite);
}
