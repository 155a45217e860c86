namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>
/// Mellow electric piano by frequency modulation: a 1:1 modulator whose depth falls after the
/// attack gives a soft bark that settles into a round, bell-like tone.
/// </summary>
internal sealed class ElectricPiano : Instrument
{
    private static readonly Envelope Shape = new(Attack: 0.003f, Decay: 0.6f, Sustain: 0.3f, Release: 0.15f);

    // Long notes fade on slowly even while held, as a struck tine does.
    private static readonly float FadeStep = MathF.Exp(-1f / (3f * Synth.SampleRate));
    private static readonly float BarkStep = MathF.Exp(-1f / (0.25f * Synth.SampleRate));

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Shape.Samples(held)];
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        var tine = new Resonator(hz * 7f, 0.012f, hz * 7f < Synth.SampleRate * 0.45f ? 0.06f * velocity : 0f);
        var envelope = Shape.Start(held);
        float bark = 1.4f * velocity;
        float fade = velocity;
        for (int i = 0; i < sound.Length; i++)
        {
            float shift = (bark + 0.2f * velocity) * modulator.Next(Waveform.Sine, hz) / Synth.TwoPi;
            float v = carrier.Next(Waveform.Sine, hz, shift) + tine.Next();
            sound[i] = v * fade * envelope.Next();
            bark *= BarkStep;
            fade *= FadeStep;
        }
        return sound;
    }
}
