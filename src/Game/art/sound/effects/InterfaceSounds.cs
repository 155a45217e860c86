/*
 * Renders short menu and clock sounds, each handed to Mastering.FinishEffect at the accent peak
 * level. The button and the tick sum decaying layers straight into one array, while the warning
 * renders a single beep and places it twice in a MixBuffer. Generators are local to each call, so
 * no state carries over.
 */
namespace BubbleGrove.Game.Art.Sound.Effects;

/// <summary>Menu and clock sounds.</summary>
internal static class InterfaceSounds
{
    /// <summary>Button press: a short, rounded "tick-pop".</summary>
    public static float[] Button()
    {
        var sound = new float[Synth.Samples(0.07)];
        var tick = new Oscillator();
        var body = new Oscillator();
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float v = tick.Next(Waveform.Sine, Synth.Glide(1800f, 1150f, t, 0.015f)) * Synth.Decay(t, 0.01f)
                      + 0.5f * body.Next(Waveform.Triangle, 880f) * Synth.Decay(t, 0.015f);
            // A triangle starts at -1, so v opens at -0.5; the 1 ms rise starts the output from 0
            // and avoids a click.
            sound[i] = v * Synth.Rise(t, 0.001f);
        }
        return Mastering.FinishEffect(sound, Mastering.AccentPeakDb, 0.015f);
    }

    /// <summary>Clock tick: a small wood block (two inharmonic modes and a click).</summary>
    public static float[] ClockTick()
    {
        var sound = new float[Synth.Samples(0.08)];
        var low = new Oscillator();
        var high = new Oscillator();
        var noise = new Noise(0x71C4);
        var click = new StateVariableFilter(FilterMode.BandPass, 4000f, 1.2f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            // Higher layers die sooner: after 18 ms the low mode is at 0.37 and the high one near
            // 0.07.
            float v = low.Next(Waveform.Sine, 1250f) * Synth.Decay(t, 0.018f)
                      + 0.5f * high.Next(Waveform.Sine, 1930f) * Synth.Decay(t, 0.009f)
                      + 0.4f * click.Process(noise.Next()) * Synth.Decay(t, 0.002f);
            sound[i] = v * Synth.Rise(t, 0.0008f);
        }
        return Mastering.FinishEffect(sound, Mastering.AccentPeakDb, 0.015f);
    }

    /// <summary>Time running out: two soft, rounded beeps (a triangle, so only faint odd harmonics).</summary>
    public static float[] ClockWarning()
    {
        const float beep = 0.11f;
        var mix = new MixBuffer(0.36);
        var single = new float[Synth.Samples(beep)];
        var tone = new Oscillator();
        var round = new StateVariableFilter(FilterMode.LowPass, 2200f, 0.7f);
        for (int i = 0; i < single.Length; i++)
        {
            float t = Synth.Seconds(i);
            // The second Rise runs on the time left, so it fades the last 20 ms down to 0.
            float edges = Synth.Rise(t, 0.008f) * Synth.Rise(beep - t, 0.02f);
            single[i] = round.Process(tone.Next(Waveform.Triangle, Synth.Hz(83))) * edges;
        }
        mix.Add(single, 0.0);
        // The first beep ends at 0.11 s, leaving a 0.06 s gap; the second ends at 0.28 s, inside
        // the 0.36 s buffer.
        mix.Add(single, 0.17);
        return Mastering.FinishEffect(mix.Samples, Mastering.AccentPeakDb, 0.01f);
    }
}
