namespace BubbleGrove.Engine.Rendering;

/// <summary>Size of the game viewport in pixels, as the host reports it each frame.</summary>
public static class Screen
{
    public static int width { get; internal set; } = 720;

    public static int height { get; internal set; } = 1280;

    /// <summary>Requested frame rate; the loop always runs at 60.</summary>
    public static int targetFrameRate => 60;
}
