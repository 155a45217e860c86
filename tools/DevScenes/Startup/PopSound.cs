/*
 * Computes the pop as mono float samples, about 9702 of them for 0.22 seconds, with pitch falling
 * from 1000 Hz towards 320 Hz.
 */
namespace BubbleGrove.DevScenes.Startup;

/// <summary>A soft bubble pop: a sine sweeping down in pitch under a fast-decaying envelope.</summary>
internal static class PopSound
{
    public const int SampleRate = 44100;

    public static float[] Synthesize()
    {
        const float seconds = 0.22f;
        var samples = new float[(int)(SampleRate * seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float frequency = 320f + 680f * MathF.Exp(-t * 28f);
            // Phase is summed step by step because the frequency changes; computing it from t
            // alone would bend the sweep.
            phase += 2 * Math.PI * frequency / SampleRate;
            // A 4 ms ramp from zero avoids a click at the start.
            float attack = MathF.Min(1f, t / 0.004f);
            float envelope = attack * MathF.Exp(-t * 18f);
            samples[i] = 0.55f * envelope * (float)(Math.Sin(phase) + 0.25 * Math.Sin(2 * phase));
        }

        return samples;
    }
}
