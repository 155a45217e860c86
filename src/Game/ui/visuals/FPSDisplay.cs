using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;
using Time = BubbleGrove.Engine.Timing.Time;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>
/// The frame-rate readout, shown and hidden with F3: every <see cref="updateInterval"/> seconds the
/// average rate, red below 10, yellow below 30, green from 30. The game clock always steps a
/// sixtieth of a second, so the frame time measured here is wall-clock time between frames.
/// </summary>
public sealed class FPSDisplay : Component
{
    public static readonly Color Slow = new(0.95f, 0.3f, 0.25f);
    public static readonly Color Middling = new(1f, 0.85f, 0.2f);
    public static readonly Color Fast = new(0.45f, 0.9f, 0.4f);

    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;

    private Text? _text;
    private long _lastFrame;

    /// <summary>The seconds the last frame took; wall-clock time unless a test sets its own clock.</summary>
    internal Func<float>? FrameSeconds { get; set; }

    protected override void Start()
    {
        _text = GetComponent<Text>();
        timeleft = updateInterval;
        _lastFrame = Stopwatch.GetTimestamp();
    }

    protected override void Update()
    {
        if (GameInput.GetKeyDown(KeyCode.F3) && _text is not null)
        {
            _text.enabled = !_text.enabled;
        }
        float frameTime = FrameSeconds?.Invoke() ?? MeasureFrame();
        if (frameTime <= 0f)
        {
            return;
        }
        timeleft -= frameTime;
        accum += Time.timeScale / frameTime;
        frames++;
        if (timeleft > 0f)
        {
            return;
        }
        float rate = accum / frames;
        if (_text is not null)
        {
            _text.text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", rate);
            _text.color = rate < 10f ? Slow : rate < 30f ? Middling : Fast;
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    private float MeasureFrame()
    {
        long now = Stopwatch.GetTimestamp();
        float seconds = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;
        return seconds;
    }
}
