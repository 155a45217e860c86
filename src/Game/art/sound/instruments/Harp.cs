namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>
/// Plucked string (Karplus-Strong): a burst of soft noise circulates in a delay line one period
/// long, losing its highs on every pass the way a real string does.
/// </summary>
internal sealed class Harp : Instrument
{
    private const float RingSeconds = 1.4f;
    private static readonly Envelope Damper = new(Attack: 0.0015f, Decay: 1f, Sustain: 1f, Release: 0.15f);
    private readonly Noise _noise = new(0x5EED_4A12);

    protected override float[] Render(float hz, float held, float velocity)
    {
        var sound = new float[Damper.Samples(held)];
        // The two-point average in the loop adds half a sample of delay.
        float delay = Synth.SampleRate / hz - 0.5f;
        int whole = (int)delay;
        float fraction = delay - whole;
        float loss = MathF.Exp(-1f / (RingSeconds * hz));
        int excitation = Math.Min(sound.Length, whole + 2);
        float soft = 0f;
        for (int i = 0; i < excitation; i++)
        {
            soft += 0.3f * (_noise.Next() - soft);
            sound[i] = soft;
        }
        // A string has no DC: an offset in the burst would hang on as a slow thump.
        float mean = new ArraySegment<float>(sound, 0, excitation).Average();
        for (int i = 0; i < excitation; i++)
        {
            sound[i] -= mean;
        }
        for (int i = excitation; i < sound.Length; i++)
        {
            float now = sound[i - whole] * (1f - fraction) + sound[i - whole - 1] * fraction;
            float before = sound[i - whole - 1] * (1f - fraction) + sound[i - whole - 2] * fraction;
            sound[i] = loss * 0.5f * (now + before);
        }
        var damper = Damper.Start(held);
        for (int i = 0; i < sound.Length; i++)
        {
            sound[i] *= velocity * damper.Next();
        }
        return sound;
    }
}
