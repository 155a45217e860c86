namespace BubbleGrove.Game.Art.Sound.Effects;

/// <summary>The sounds of a shot's life: thrown, swapped, landed, popped, dropped.</summary>
internal static class ShotSounds
{
    /// <summary>Start pitch, rise and ring of each pop variant: close enough to be one family, apart enough not to machine-gun.</summary>
    private static readonly (float Hz, float Rise, float Ring)[] PopVariants =
    [
        (600f, 2.0f, 0.045f),
        (655f, 1.8f, 0.050f),
        (565f, 2.2f, 0.040f),
        (700f, 1.9f, 0.055f),
    ];

    public static int PopVariantCount => PopVariants.Length;

    /// <summary>
    /// A soft bubble pop: a rounded "bloop" whose pitch shoots up as the skin snaps, over a puff of
    /// breathy noise, all gone within a sixth of a second.
    /// </summary>
    public static float[] Pop(int variant)
    {
        var (startHz, rise, ring) = PopVariants[variant];
        var sound = new float[Synth.Samples(0.16)];
        var body = new Oscillator();
        var overtone = new Oscillator();
        var noise = new Noise((uint)(0x0B0B + variant));
        var puff = new StateVariableFilter(FilterMode.BandPass, 2600f + 300f * variant, 0.9f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float hz = Synth.Glide(startHz, startHz * rise, t, 0.035f);
            float tone = body.Next(Waveform.Sine, hz) + 0.15f * overtone.Next(Waveform.Sine, hz * 2f);
            float bloop = tone * Synth.Rise(t, 0.0015f) * Synth.Decay(t, ring);
            float breath = puff.Process(noise.Next()) * Synth.Decay(t, 0.006f) * 0.8f;
            sound[i] = bloop + breath;
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.03f);
    }

    /// <summary>Whoosh of the throw: breathy noise whose band sweeps upward as it swells and passes, over a soft push.</summary>
    public static float[] Throw()
    {
        const float length = 0.34f;
        var sound = new float[Synth.Samples(length)];
        var noise = new Noise(0x7A20);
        var band = new StateVariableFilter(FilterMode.BandPass, 500f, 1.3f);
        var push = new Oscillator();
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            band.Tune(Synth.Glide(450f, 2600f, t, 0.26f), 2f);
            float swell = t < 0.08f ? Synth.Rise(t, 0.08f) : 1f - Synth.Rise(t - 0.08f, length - 0.08f);
            float air = band.Process(noise.Next()) * swell;
            float thump = 0.35f * push.Next(Waveform.Sine, Synth.Glide(150f, 85f, t, 0.06f)) * Synth.Rise(t, 0.004f) * Synth.Decay(t, 0.03f);
            sound[i] = air + thump;
        }
        return Mastering.FinishEffect(sound, Mastering.AccentPeakDb);
    }

    /// <summary>The swap's hop: a rubbery "bwip" that springs up an octave and settles with a little wobble.</summary>
    public static float[] Swap()
    {
        var sound = new float[Synth.Samples(0.2)];
        var tone = new Oscillator();
        var overtone = new Oscillator();
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float spring = 1f - Synth.Decay(t, 0.025f);
            float wobble = 1f + 0.02f * MathF.Sin(Synth.TwoPi * 22f * t) * Synth.Decay(t, 0.08f);
            float hz = (430f + 420f * spring) * wobble;
            float v = tone.Next(Waveform.Sine, hz) + 0.22f * overtone.Next(Waveform.Triangle, hz * 2f);
            sound[i] = v * Synth.Rise(t, 0.003f) * Synth.Decay(t, 0.06f);
        }
        return Mastering.FinishEffect(sound, Mastering.AccentPeakDb);
    }

    /// <summary>Landing: a soft wooden "tok" (a quick falling tone over a low thud and a tiny click).</summary>
    public static float[] Touched()
    {
        var sound = new float[Synth.Samples(0.09)];
        var tok = new Oscillator();
        var thud = new Oscillator();
        var noise = new Noise(0x70C);
        var click = new StateVariableFilter(FilterMode.BandPass, 2400f, 1.5f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float v = 0.8f * tok.Next(Waveform.Sine, Synth.Glide(1050f, 720f, t, 0.02f)) * Synth.Decay(t, 0.012f)
                      + 0.6f * thud.Next(Waveform.Sine, Synth.Glide(260f, 200f, t, 0.03f)) * Synth.Decay(t, 0.022f)
                      + 0.5f * click.Process(noise.Next()) * Synth.Decay(t, 0.003f);
            sound[i] = v * Synth.Rise(t, 0.0008f);
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.015f);
    }

    /// <summary>Bubbles coming loose: a soft whistle sliding down, like a bubble falling away.</summary>
    public static float[] Drop()
    {
        var sound = new float[Synth.Samples(0.36)];
        var tone = new Oscillator();
        var overtone = new Oscillator();
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float hz = Synth.Glide(700f, 260f, t, 0.28f) * (1f + 0.012f * MathF.Sin(Synth.TwoPi * 9f * t));
            float v = tone.Next(Waveform.Sine, hz) + 0.12f * overtone.Next(Waveform.Sine, hz * 2f);
            sound[i] = v * Synth.Rise(t, 0.004f) * Synth.Decay(t, 0.11f);
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.04f);
    }
}
