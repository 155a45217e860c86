/*
 * Renders a bell note as a sum of resonators, one per usable row of the partial table, then scales
 * it by velocity and a damper envelope. The inherited Note method calls Render once per distinct
 * note and hands out the same array afterwards.
 */
namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>Small glockenspiel-like bell: the bar's own inharmonic partials, the high ones dying first.</summary>
internal sealed class Bell : Instrument
{
    private static readonly Envelope Damper = new(Attack: 0.0015f, Decay: 1f, Sustain: 1f, Release: 0.35f);

    private static readonly (float Ratio, float Level, float Decay)[] Partials =
    [
        (1f, 1f, 1.1f),
        (2f, 0.15f, 0.6f),
        (2.76f, 0.3f, 0.4f),
        (5.4f, 0.12f, 0.15f),
        (8.93f, 0.05f, 0.06f),
    ];

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Damper.Samples(held)];
        // Partials at or above 0.45 of the sample rate are left out, which keeps the rest below
        // the Nyquist limit of half the rate.
        var partials = Partials.Where(p => hz * p.Ratio < Synth.SampleRate * 0.45f)
            .Select(p => new Resonator(hz * p.Ratio, p.Decay, p.Level))
            .ToArray();
        var damper = Damper.Start(held);
        for (int i = 0; i < sound.Length; i++)
        {
            float v = 0f;
            for (int p = 0; p < partials.Length; p++)
            {
                v += partials[p].Next();
            }
            sound[i] = v * velocity * damper.Next();
        }
        return sound;
    }
}
