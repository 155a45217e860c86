namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// What the engine runs on: a window (or none), its drawing, sound and input, and the frame clock.
/// </summary>
public interface IGameHost : IDisposable
{
    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    IInputSource Input { get; }

    /// <summary>Size of the game viewport in pixels (the letterboxed area).</summary>
    (int Width, int Height) ViewportSize { get; }

    /// <summary>
    /// Whether frames are drawn. A host that shows nothing (a simulation run as fast as it goes)
    /// skips drawing; every other step of the frame runs as always.
    /// </summary>
    bool DrawsFrames => true;

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>
    /// Simulation steps to run before the next picture: as many as real time asks for in a window,
    /// always one where there is no real clock (tests and tools step as fast as they can).
    /// </summary>
    int StepsDue() => 1;

    /// <summary>Called after each frame is drawn: presents it and waits for the next frame's time.</summary>
    void EndFrame();

    /// <summary>Writes the last drawn frame to a PNG file; false when the host has no picture.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Quits as soon as the current frame ends (the game's own quit).</summary>
    void RequestClose();
}
