using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Hosting.Headless;

/// <summary>
/// A host without window or sound device, for tests, tools and benchmarks: a manual clock
/// (every frame is exactly one 60th of a second), scripted input and a renderer that only counts.
/// Given <see cref="RealFrameSeconds"/>, it paces the loop as a window would on a clock that slow or fast.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public HeadlessHost(int width = ReferenceScreen.Width, int height = ReferenceScreen.Height)
    {
        ViewportSize = (width, height);
    }

    public HeadlessRenderer HeadlessRenderer { get; } = new();

    public HeadlessAudio HeadlessAudio { get; } = new();

    public ScriptedInput ScriptedInput { get; } = new();

    public IRenderer Renderer => HeadlessRenderer;

    public IAudioOutput Audio => HeadlessAudio;

    public IInputSource Input => ScriptedInput;

    public (int Width, int Height) ViewportSize { get; set; }

    /// <summary>False to skip drawing altogether (simulations); the counting renderer then sees no frame.</summary>
    public bool DrawsFrames { get; init; } = true;

    public bool CloseRequested { get; private set; }

    public int FramesPresented { get; private set; }

    /// <summary>The real time each picture takes, asked once per picture; null steps once per picture.</summary>
    public Func<double>? RealFrameSeconds { get; set; }

    private readonly StepAccumulator _steps = new();

    public int StepsDue() => RealFrameSeconds is { } clock ? _steps.Advance(clock()) : 1;

    public void EndFrame() => FramesPresented++;

    public bool SaveScreenshot(string path) => false;

    public void RequestClose() => CloseRequested = true;

    public void Dispose()
    {
    }
}
