/*
 * Renders three bursts sample by sample into mono float arrays. Each method builds its own
 * oscillators, filters and seeded noise, so calls share no state and a repeat call draws the same
 * noise. In the loops, time comes from the sample index, a sweeping filter is retuned before it
 * processes, and Synth fades shape the layers before they are summed. Mastering.FinishEffect takes
 * the filled array last, with a peak level and a fade length.
 */
namespace BubbleGrove.Game.Art.Sound.Effects;

/// <summary>Bursts of the special bubbles: bomb, thunder and plasma.</summary>
internal static class BurstSounds
{
    /// <summary>A round, warm boom: a pitch-dropping thump under a rush of darkening noise, softly saturated.</summary>
    public static float[] Bomb()
    {
        var sound = new float[Synth.Samples(1.1)];
        var boom = new Oscillator();
        var noise = new Noise(0xB0B0);
        var rush = new StateVariableFilter(FilterMode.LowPass, 2500f, 0.8f);
        var crack = new StateVariableFilter(FilterMode.HighPass, 3000f, 0.7f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            rush.Tune(Synth.Glide(2500f, 140f, t, 0.7f), 0.8f);
            float n = noise.Next();
            float v = 1.1f * boom.Next(Waveform.Sine, Synth.Glide(115f, 38f, t, 0.45f)) * Synth.Rise(t, 0.002f) * Synth.Decay(t, 0.3f)
                      + 0.9f * rush.Process(n) * Synth.Rise(t, 0.003f) * Synth.Decay(t, 0.22f)
                      + 0.4f * crack.Process(n) * Synth.Decay(t, 0.006f);
            // The layers can sum past 1, so tanh bends them back within -1..1; with the 1.8 drive,
            // v = 0.3 gives about 0.49 and v = 1 about 0.95.
            sound[i] = MathF.Tanh(1.8f * v);
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.1f);
    }

    /// <summary>Thunder: an electric zap and crackle, then a low rumble that rolls away unevenly.</summary>
    public static float[] Thunder()
    {
        var sound = new float[Synth.Samples(1.5)];
        var noise = new Noise(0x7B0D);
        var zap = new Oscillator();
        var zapTone = new StateVariableFilter(FilterMode.LowPass, 3000f, 1.2f);
        var crackle = new StateVariableFilter(FilterMode.HighPass, 1500f, 0.7f);
        var rumble = new StateVariableFilter(FilterMode.LowPass, 220f, 0.9f);
        var roll = new StateVariableFilter(FilterMode.LowPass, 6f, 0.7f);
        float spark = 0f;
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            // Draws in this loop advance one shared noise state, so adding or reordering any of
            // them changes the whole sound.
            float n = noise.Next();
            // Sparse random spikes make the crackle; each spark dies within a couple of milliseconds.
            if (noise.Next01() < 0.003f * Synth.Decay(t, 0.12f))
            {
                // The chance starts near 132 sparks a second and fades, giving roughly 16 in all.
                // A new spark replaces the level instead of adding to it, so the level never
                // exceeds 1.
                spark = 0.6f + 0.4f * noise.Next01();
            }
            spark *= 0.985f;
            float zapping = 0.5f * zapTone.Process(zap.Next(Waveform.Saw, Synth.Glide(2200f, 260f, t, 0.14f))) * Synth.Decay(t, 0.05f);
            float crackling = 0.6f * crackle.Process(n) * spark;
            rumble.Tune(Synth.Glide(260f, 90f, t, 1.2f), 0.9f);
            float unevenness = 0.5f + 4f * MathF.Abs(roll.Process(noise.Next()));
            float rumbling = 10f * rumble.Process(n) * Synth.Rise(t, 0.06f) * Synth.Decay(t, 0.45f) * unevenness;
            sound[i] = MathF.Tanh(zapping + crackling + rumbling);
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.15f);
    }

    /// <summary>Plasma: a swirling "vwoom" that rises and sinks, two close voices beating against each other over a swish.</summary>
    public static float[] Plasma()
    {
        const float length = 1.0f;
        var sound = new float[Synth.Samples(length)];
        var voiceA = new Oscillator();
        var voiceB = new Oscillator(0.25);
        var modulator = new Oscillator();
        var noise = new Noise(0x9A5A);
        var swish = new StateVariableFilter(FilterMode.BandPass, 800f, 2.5f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float sweep = t < 0.35f ? Synth.Glide(220f, 880f, t, 0.35f) : Synth.Glide(880f, 330f, t - 0.35f, length - 0.35f);
            float hz = sweep * (1f + 0.05f * MathF.Sin(Synth.TwoPi * 14f * t));
            float depth = 1.2f * Synth.Decay(t, 0.4f) + 0.2f;
            // Depth is in radians but Next takes its shift in cycles, hence the division: the
            // opening depth of 1.4 swings the phase by at most 0.22 cycles.
            float shift = depth * modulator.Next(Waveform.Sine, hz * 2f) / Synth.TwoPi;
            float tone = voiceA.Next(Waveform.Sine, hz, shift) + voiceB.Next(Waveform.Sine, hz * 1.012f, shift);
            swish.Tune(hz * 3f, 2.5f);
            float v = 0.5f * tone + 0.6f * swish.Process(noise.Next());
            // The fade holds at 1 until 0.3 s, then falls to 0 at the end. Rise is a cosine,
            // symmetric around 0, so without the Max a negative time would already lower the start
            // to about 0.61.
            sound[i] = v * Synth.Rise(t, 0.02f) * (1f - Synth.Rise(MathF.Max(0f, t - 0.3f), length - 0.3f));
        }
        return Mastering.FinishEffect(sound, Mastering.BusyPeakDb, 0.05f);
    }
}
