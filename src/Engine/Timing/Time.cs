namespace BubbleGrove.Engine.Timing;

/// <summary>
/// The frame clock. Every frame lasts exactly <see cref="FrameDuration"/> of unscaled time, so a
/// match plays the same way on every machine; <see cref="timeScale"/> slows or stops game time.
/// </summary>
public static class Time
{
    /// <summary>Simulation steps a second, whatever the display shows.</summary>
    public const int FramesPerSecond = 60;

    public const float FrameDuration = 1f / FramesPerSecond;

    /// <summary>Tolerance for "has this much time passed" comparisons of accumulated frame times.</summary>
    internal const double Epsilon = 1e-6;

    private static float _deltaTime;
    private static bool _inFixedStep;

    public static float timeScale { get; set; } = 1f;

    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled duration of the current frame (the fixed step inside fixed updates).</summary>
    public static float deltaTime => _inFixedStep ? fixedDeltaTime : _deltaTime;

    public static float unscaledDeltaTime { get; private set; }

    public static double timeAsDouble { get; private set; }

    /// <summary>Scaled game time since start.</summary>
    public static float time => (float)timeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    public static int frameCount { get; private set; }

    internal static void BeginFrame()
    {
        frameCount++;
        unscaledDeltaTime = FrameDuration;
        _deltaTime = FrameDuration * timeScale;
        unscaledTimeAsDouble += FrameDuration;
        timeAsDouble += _deltaTime;
    }

    internal static void EnterFixedStep(bool inside) => _inFixedStep = inside;

    internal static void Reset()
    {
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        _deltaTime = 0;
        unscaledDeltaTime = 0;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        frameCount = 0;
        _inFixedStep = false;
    }
}
