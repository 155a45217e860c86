using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Size of the game viewport in pixels, as the host reports it each frame.</summary>
public static class Screen
{
    public static int width { get; internal set; } = ReferenceScreen.Width;

    public static int height { get; internal set; } = ReferenceScreen.Height;

    /// <summary>Requested frame rate; the loop always runs at 60.</summary>
    public static int targetFrameRate => Time.FramesPerSecond;
}
