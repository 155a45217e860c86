/*
 * Renders a bass note by adding a steady sine to a resonator an octave above, soft-clipping the
 * sum and then applying velocity and envelope.
 */
namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>Soft plucked bass: sine with a fading second harmonic, lightly saturated for warmth.</summary>
internal sealed class RoundBass : Instrument
{
    private const float Drive = 1.4f;
    private static readonly Envelope Shape = new(Attack: 0.006f, Decay: 0.25f, Sustain: 0.55f, Release: 0.06f);
    /// <summary>
    /// Dividing by the clipped drive maps an input of 1 back to 1.
    /// </summary>
    private static readonly float DriveNormal = Synth.SoftClip(Drive);

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Shape.Samples(held)];
        var fundamental = new Oscillator();
        var second = new Resonator(hz * 2f, 0.3f, 0.3f);
        var envelope = Shape.Start(held);
        for (int i = 0; i < sound.Length; i++)
        {
            float v = fundamental.Next(Waveform.Sine, hz) + second.Next();
            // Velocity multiplies after the clipping, so softer notes are quieter but equally
            // saturated.
            sound[i] = Synth.SoftClip(Drive * v) / DriveNormal * velocity * envelope.Next();
        }
        return sound;
    }
}
