/*
 * Renders a tine note from three resonators at 1, 2 and 5.9 times the pitch, summed and shaped by
 * a damper envelope; the inherited Note method caches the result.
 */
namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>Thumb-piano tine: a round fundamental, a soft octave and a quick metallic ping on the attack.</summary>
internal sealed class Kalimba : Instrument
{
    private static readonly Envelope Damper = new(Attack: 0.002f, Decay: 1f, Sustain: 1f, Release: 0.12f);

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Damper.Samples(held)];
        var fundamental = new Resonator(hz, 0.7f);
        var octave = new Resonator(hz * 2f, 0.25f, 0.2f);
        // Velocity counts twice for the ping, here and in the loop: at 0.5 its level is 0.125,
        // then 0.0625.
        var ping = new Resonator(hz * 5.9f, 0.03f, hz * 5.9f < Synth.SampleRate * 0.45f ? 0.25f * velocity : 0f);
        var damper = Damper.Start(held);
        for (int i = 0; i < sound.Length; i++)
        {
            sound[i] = (fundamental.Next() + octave.Next() + ping.Next()) * velocity * damper.Next();
        }
        return sound;
    }
}
