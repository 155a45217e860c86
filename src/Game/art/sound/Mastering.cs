namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// Last step of every sound: no DC offset, no click at either end, and a fixed peak level. The
/// level depends on how crowded a sound's moment is, so that the mix never clips: a landing, a
/// wave of pops, a combo reward and the music can all sound at once.
/// </summary>
internal static class Mastering
{
    /// <summary>Sounds that have their moment to themselves: ready-go, victory, defeat, a star landing.</summary>
    public const float SoloPeakDb = -3f;

    /// <summary>Sounds over the play: throw, swap, a rescued squirrel, clicks and the clock.</summary>
    public const float AccentPeakDb = -6f;

    /// <summary>Sounds that come many at once: pops, landings, falling bubbles, combo rewards and the bursts, which all come with waves of pops.</summary>
    public const float BusyPeakDb = -9f;

    public const float MusicPeakDb = -12f;

    private const float FadeInSeconds = 0.002f;

    /// <summary>A one-shot sound: DC removed, faded in over 2 ms and out over <paramref name="fadeOutSeconds"/>, normalised.</summary>
    public static float[] FinishEffect(float[] samples, float peakDb, float fadeOutSeconds = 0.02f)
    {
        RemoveDc(samples);
        int fadeIn = Math.Min(samples.Length, Synth.Samples(FadeInSeconds));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= Synth.Rise(i, fadeIn);
        }
        int fadeOut = Math.Min(samples.Length, Synth.Samples(fadeOutSeconds));
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= Synth.Rise(i, fadeOut);
        }
        Normalize(samples, peakDb);
        return samples;
    }

    /// <summary>A seamless loop: DC removed and normalised, ends left as they are so the seam stays continuous.</summary>
    public static float[] FinishLoop(float[] samples, float peakDb)
    {
        RemoveDc(samples);
        Normalize(samples, peakDb);
        return samples;
    }

    private static void RemoveDc(float[] samples)
    {
        if (samples.Length == 0)
        {
            return;
        }
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    private static void Normalize(float[] samples, float peakDb)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak == 0f)
        {
            return;
        }
        float scale = Synth.Gain(peakDb) / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
