/*
 * Renders a pad note by averaging detuned saws through a low-pass, adding a sine an octave below
 * and applying velocity and envelope.
 */
namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>Warm pad: three slightly detuned saws and a sub-octave sine under a gentle low-pass, slow to swell and to fade.</summary>
internal sealed class SoftPad : Instrument
{
    private static readonly float[] Detune = [1f, 1.0035f, 0.9966f];
    private static readonly Envelope Shape = new(Attack: 0.45f, Decay: 1f, Sustain: 1f, Release: 0.3f);

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Shape.Samples(held)];
        // Each oscillator gets its own start value, 0, 1/3 or 2/3, and shares its index with its
        // detune ratio.
        var saws = Detune.Select((_, n) => new Oscillator(n / 3.0)).ToArray();
        var sub = new Oscillator();
        var envelope = Shape.Start(held);
        // Harder notes are brighter: velocity 0.6 puts the cutoff at 1120 Hz.
        var warmth = new StateVariableFilter(FilterMode.LowPass, 700f + 700f * velocity, 0.6f);
        for (int i = 0; i < sound.Length; i++)
        {
            float v = 0f;
            for (int s = 0; s < saws.Length; s++)
            {
                v += saws[s].Next(Waveform.Saw, hz * Detune[s]);
            }
            // The sub joins after the filter, so the cutoff does not touch it.
            v = warmth.Process(v / saws.Length) + 0.3f * sub.Next(Waveform.Sine, hz * 0.5f);
            sound[i] = v * velocity * envelope.Next();
        }
        return sound;
    }
}
