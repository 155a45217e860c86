/*
 * Counts its Update calls against the Stopwatch and writes the average to the TextMesh on the same
 * object, which must exist when Start runs. Count and start time are reset together after each
 * reading.
 */
using System.Diagnostics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>Shows the frames drawn per second of wall-clock time (the game clock is fixed at 60).</summary>
internal sealed class FrameRateLabel : Component
{
    private const double Interval = 0.5;
    private TextMesh _text = null!;
    private long _since;
    private int _frames;

    protected override void Start()
    {
        _text = GetComponent<TextMesh>()!;
        _since = Stopwatch.GetTimestamp();
    }

    protected override void Update()
    {
        _frames++;
        double elapsed = Stopwatch.GetElapsedTime(_since).TotalSeconds;
        if (elapsed < Interval)
        {
            return;
        }

        // Divides by the measured time, not Interval: 33 frames in 0.55 seconds show 60 fps.
        _text.text = $"{_frames / elapsed:0} fps";
        _frames = 0;
        _since = Stopwatch.GetTimestamp();
    }
}
