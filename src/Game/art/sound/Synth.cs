namespace BubbleGrove.Game.Art.Sound;

/// <summary>The sample rate every sound is made at, and conversions between time, samples and pitch.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Seconds(int sample) => sample / (float)SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Frequency ratio of a number of semitones.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>Amplitude of a level in dB relative to full scale.</summary>
    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Gentle saturation: follows tanh closely up to ±3 and stays at ±1 beyond, at a fraction of its cost.</summary>
    public static float SoftClip(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }
        if (x <= -3f)
        {
            return -1f;
        }
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Exponential fade: 1 at t = 0, about 0.37 after one time constant.</summary>
    public static float Decay(float t, float timeConstant) => MathF.Exp(-t / timeConstant);

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/>, done after <paramref name="seconds"/>.</summary>
    public static float Glide(float from, float to, float t, float seconds) =>
        t >= seconds ? to : from * MathF.Pow(to / from, t / seconds);

    /// <summary>Smooth 0..1 rise over <paramref name="duration"/> (half a cosine; any unit), for click-free onsets.</summary>
    public static float Rise(float t, float duration) =>
        t >= duration ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * t / duration);
}
