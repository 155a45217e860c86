namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// A phase-accumulating oscillator; the frequency may change every sample (glides, vibrato, FM).
/// The saw is band-limited at its edge so high notes do not alias into harshness.
/// </summary>
internal struct Oscillator
{
    private double _phase;

    public Oscillator(double startPhase)
    {
        _phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>The next sample of <paramref name="wave"/> at <paramref name="hz"/>, offset by <paramref name="phaseShift"/> cycles (phase modulation).</summary>
    public float Next(Waveform wave, float hz, float phaseShift = 0f)
    {
        float dt = hz / Synth.SampleRate;
        float t = (float)_phase;
        if (phaseShift != 0f)
        {
            t += phaseShift;
            t -= MathF.Floor(t);
        }
        float value = wave switch
        {
            Waveform.Sine => SineTable.Cycle(t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            _ => 2f * t - 1f - EdgeCorrection(t, dt), // saw
        };
        _phase += dt;
        if (_phase >= 1.0)
        {
            _phase -= 1.0;
        }
        return value;
    }

    /// <summary>Polynomial band-limited step: smooths the jump at phase 0 over one sample either side.</summary>
    private static float EdgeCorrection(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
