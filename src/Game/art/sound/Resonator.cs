namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// A decaying sine (amplitude · e^(−t/decay) · sin 2πft) by a two-pole recurrence: one multiply-add
/// per sample instead of a sine and an exponential, which keeps bells and tines cheap to render.
/// </summary>
internal struct Resonator
{
    private readonly double _coupling;
    private readonly double _damping;
    private double _now;
    private double _next;

    public Resonator(float hz, float decaySeconds, float amplitude = 1f)
    {
        double w = 2 * Math.PI * hz / Synth.SampleRate;
        double r = Math.Exp(-1.0 / (decaySeconds * Synth.SampleRate));
        _coupling = 2 * r * Math.Cos(w);
        _damping = r * r;
        _now = 0;
        _next = amplitude * r * Math.Sin(w);
    }

    public float Next()
    {
        double value = _now;
        double after = _coupling * _next - _damping * _now;
        _now = _next;
        _next = after;
        return (float)value;
    }
}
