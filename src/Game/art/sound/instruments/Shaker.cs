/*
 * Renders a hiss by passing noise through a high-pass at the given pitch, then a low-pass at 2.2
 * times it.
 */
namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>Soft shaker: a short hiss of high noise; the "pitch" is where its band starts.</summary>
internal sealed class Shaker : Instrument
{
    private readonly Noise _noise = new(0x5A4E_7E12);

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Synth.Samples(held + 0.12f)];
        var band = new StateVariableFilter(FilterMode.HighPass, hz, 0.8f);
        var top = new StateVariableFilter(FilterMode.LowPass, hz * 2.2f, 0.7f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            // The decay time stays at zero until the hold ends: with held at 0.05, fading starts
            // at 0.05 s and the buffer ends at 0.17 s.
            float envelope = Synth.Rise(t, 0.008f) * Synth.Decay(MathF.Max(0f, t - held), 0.025f);
            sound[i] = top.Process(band.Process(_noise.Next())) * envelope * velocity;
        }
        return sound;
    }
}
