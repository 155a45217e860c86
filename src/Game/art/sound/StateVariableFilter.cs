namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// Two-pole resonant filter (trapezoidal state-variable form): stays stable and smooth while its
/// cutoff sweeps every sample, which the whooshes and bursts rely on.
/// </summary>
internal sealed class StateVariableFilter
{
    private readonly FilterMode _mode;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _s1;
    private float _s2;

    public StateVariableFilter(FilterMode mode, float cutoffHz, float resonance = 0.707f)
    {
        _mode = mode;
        Tune(cutoffHz, resonance);
    }

    /// <summary>Sets the cutoff (centre for band-pass) and the resonance Q.</summary>
    public void Tune(float cutoffHz, float resonance = 0.707f)
    {
        float hz = Math.Clamp(cutoffHz, 10f, Synth.SampleRate * 0.49f);
        float g = MathF.Tan(MathF.PI * hz / Synth.SampleRate);
        _k = 1f / MathF.Max(0.05f, resonance);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        float v3 = input - _s2;
        float v1 = _a1 * _s1 + _a2 * v3;
        float v2 = _s2 + _a2 * _s1 + _a3 * v3;
        _s1 = 2f * v1 - _s1;
        _s2 = 2f * v2 - _s2;
        return _mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - _k * v1 - v2,
        };
    }
}
