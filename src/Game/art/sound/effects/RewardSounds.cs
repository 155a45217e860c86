/*
 * Composes the reward and outcome sounds by placing instrument notes and locally synthesised
 * voices on a MixBuffer timeline in seconds. Each public method then passes its mix to InRoom,
 * which adds reverb before Mastering.FinishEffect. The buffer length limits both notes and reverb
 * tail, so it must leave time after the last onset for them to ring. MutedHorn, Chirp and Shimmer
 * return plain arrays that are mixed in like instrument notes.
 */
using BubbleGrove.Game.Art.Sound.Instruments;

namespace BubbleGrove.Game.Art.Sound.Effects;

/// <summary>Moments of the match: the ready-go chime, winning, losing, stars, rescued squirrels and combos.</summary>
internal static class RewardSounds
{
    /// <summary>"Ready" on one bell, "go!" on a brighter bell chord over a soft piano chord.</summary>
    public static float[] ReadyGo()
    {
        var mix = new MixBuffer(1.8);
        var bell = new Bell();
        var piano = new ElectricPiano();
        mix.Add(bell.Note(Synth.Hz(79), 0.25f, 0.9f), 0.0);
        mix.Add(piano.Note(Synth.Hz(67), 0.25f, 0.5f), 0.0, 0.5f);
        double go = 0.42;
        int[] goChord = [84, 88, 91];
        for (int n = 0; n < goChord.Length; n++)
        {
            // The bells are strummed 15 ms apart, at 0.42, 0.435 and 0.45 s, with the lowest
            // struck hardest so it leads.
            mix.Add(bell.Note(Synth.Hz(goChord[n]), 0.5f, n == 0 ? 1f : 0.55f), go + 0.015 * n);
        }
        foreach (int note in (int[])[60, 64, 67])
        {
            mix.Add(piano.Note(Synth.Hz(note), 0.6f, 0.6f), go, 0.45f);
        }
        return InRoom(mix, 0.35f, 0.15f);
    }

    /// <summary>A quick climbing arpeggio that lands on a full major chord, with bells sparkling above it.</summary>
    public static float[] Victory()
    {
        var mix = new MixBuffer(2.4);
        var kalimba = new Kalimba();
        var bell = new Bell();
        var piano = new ElectricPiano();
        var bass = new RoundBass();
        int[] climb = [72, 76, 79, 84];
        for (int n = 0; n < climb.Length; n++)
        {
            mix.Add(kalimba.Note(Synth.Hz(climb[n]), 0.12f, 0.8f), 0.1 * n);
            mix.Add(bell.Note(Synth.Hz(climb[n]), 0.12f, 0.3f), 0.1 * n);
        }
        // The last climbing note starts at 0.3 s, so the chord comes 0.12 s later, just over the
        // 0.1 s step of the run.
        const double landing = 0.42;
        foreach (int note in (int[])[60, 64, 67, 72])
        {
            mix.Add(piano.Note(Synth.Hz(note), 1.1f, 0.75f), landing, 0.5f);
        }
        mix.Add(bass.Note(Synth.Hz(48), 1.1f, 0.9f), landing, 0.6f);
        mix.Add(kalimba.Note(Synth.Hz(88), 0.6f, 0.9f), landing);
        (int Note, double At, float Velocity)[] sparkle = [(84, landing, 0.7f), (88, landing + 0.02, 0.5f), (91, landing + 0.15, 0.5f), (96, landing + 0.3, 0.45f)];
        foreach (var (note, at, velocity) in sparkle)
        {
            mix.Add(bell.Note(Synth.Hz(note), 0.4f, velocity), at);
        }
        return InRoom(mix, 0.4f, 0.2f);
    }

    /// <summary>A gentle "wah-wah-wah-waah": a muted horn sliding down by semitones, the last note wavering out.</summary>
    public static float[] Failed()
    {
        var mix = new MixBuffer(1.9);
        int[] slide = [67, 66, 65];
        for (int n = 0; n < slide.Length; n++)
        {
            mix.Add(MutedHorn(Synth.Hz(slide[n]), 0.24f, false), 0.28 * n);
        }
        // 0.84 is three steps of 0.28, so the long note falls on the beat the slide has set;
        // change both together.
        mix.Add(MutedHorn(Synth.Hz(64), 0.75f, true), 0.84);
        mix.Add(new RoundBass().Note(Synth.Hz(40), 0.75f, 0.8f), 0.84, 0.5f);
        return InRoom(mix, 0.3f, 0.2f);
    }

    /// <summary>A bright single "ding" with a faint fifth above it.</summary>
    public static float[] StarDing()
    {
        var mix = new MixBuffer(1.2);
        var bell = new Bell();
        mix.Add(bell.Note(Synth.Hz(88), 0.35f), 0.0);
        mix.Add(bell.Note(Synth.Hz(95), 0.25f, 0.35f), 0.05);
        return InRoom(mix, 0.3f, 0.15f);
    }

    /// <summary>The squirrel's thank-you: three quick upward chirps, the last one higher and longer.</summary>
    public static float[] SquirrelRescue()
    {
        var mix = new MixBuffer(0.55);
        (double At, float Length, float From, float To)[] chirps = [(0.0, 0.06f, 1900f, 3000f), (0.09, 0.06f, 2000f, 3100f), (0.18, 0.13f, 2150f, 3700f)];
        foreach (var (at, length, from, to) in chirps)
        {
            // Chirps occupy 0 to 0.06, 0.09 to 0.15 and 0.18 to 0.31 s, so they never overlap and
            // about 0.24 s remains for the room.
            mix.Add(Chirp(length, from, to), at);
        }
        return InRoom(mix, 0.15f, 0.05f, Mastering.AccentPeakDb);
    }

    /// <summary>Combo reward: a glittering run up the pentatonic scale over a wash of high shimmer.</summary>
    public static float[] Combo()
    {
        var mix = new MixBuffer(1.0);
        var bell = new Bell();
        var kalimba = new Kalimba();
        int[] run = [84, 86, 88, 91, 93, 96];
        for (int n = 0; n < run.Length; n++)
        {
            // Velocity climbs from 0.5 to 0.9 over the six notes; the kalimba doubles each bell an
            // octave lower at 60% of it.
            float velocity = 0.5f + 0.08f * n;
            mix.Add(bell.Note(Synth.Hz(run[n]), 0.08f, velocity), 0.045 * n);
            mix.Add(kalimba.Note(Synth.Hz(run[n] - 12), 0.08f, velocity * 0.6f), 0.045 * n);
        }
        mix.Add(Shimmer(0.6f), 0.0, 0.25f);
        return InRoom(mix, 0.3f, 0.15f, Mastering.BusyPeakDb);
    }

    /// <summary>
    /// Blends the room in before finishing, so that the peak level and fade apply to the sound with
    /// its tail. The Reverb is new on each call because it keeps its delay lines between calls, and
    /// a shared one would leak the previous sound's tail into this one.
    /// </summary>
    private static float[] InRoom(MixBuffer mix, float wet, float fadeOutSeconds, float peakDb = Mastering.SoloPeakDb)
    {
        new Reverb().Blend(mix.Samples, wet);
        return Mastering.FinishEffect(mix.Samples, peakDb, fadeOutSeconds);
    }

    /// <summary>A saw through a low-pass that opens and closes with each note ("wah"), optionally with a widening vibrato.</summary>
    private static float[] MutedHorn(float hz, float held, bool waver)
    {
        var envelope = new Envelope(Attack: 0.03f, Decay: 0.2f, Sustain: 0.7f, Release: 0.08f);
        // The array length and the level curve must come from the same held time, as the loop
        // takes one level per sample.
        var sound = new float[envelope.Samples(held)];
        var level = envelope.Start(held);
        var saw = new Oscillator();
        // The 400 Hz is only a starting value: the loop retunes the filter before its first
        // sample.
        var mouth = new StateVariableFilter(FilterMode.LowPass, 400f, 1.1f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            // Opens from 0 over 60 ms, then eases back towards 0.55, so the cutoff goes from 350
            // Hz to nearly 1300 Hz and settles towards 955 Hz.
            float open = Synth.Rise(t, 0.06f) * (0.55f + 0.45f * Synth.Decay(t, 0.15f));
            mouth.Tune(350f + 1100f * open, 1.1f);
            // The vibrato depth grows from nothing to 1.8% by the end of the held time, so the
            // note starts steady.
            float vibrato = waver ? 1f + 0.018f * Synth.Rise(t, held) * MathF.Sin(Synth.TwoPi * 5.5f * t) : 1f;
            // Sinks by 1.5%, about a quarter of a semitone, then stays there through the release.
            float sag = waver ? Synth.Glide(1f, 0.985f, t, held) : 1f;
            sound[i] = mouth.Process(saw.Next(Waveform.Saw, hz * vibrato * sag)) * level.Next();
        }
        return sound;
    }

    private static float[] Chirp(float length, float fromHz, float toHz)
    {
        var sound = new float[Synth.Samples(length)];
        var tone = new Oscillator();
        var overtone = new Oscillator();
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            float trill = 1f + 0.03f * MathF.Sin(Synth.TwoPi * 35f * t);
            // The glide ends at 80% of the length, so the top pitch is reached while the chirp is
            // still audible, at about a third of its peak level.
            float hz = Synth.Glide(fromHz, toHz, t, length * 0.8f) * trill;
            // Half a sine, squared below: 0 at the start and falling to 0 at the end, so a chirp
            // needs no separate fades.
            float hump = MathF.Sin(MathF.PI * t / length);
            sound[i] = (tone.Next(Waveform.Sine, hz) + 0.1f * overtone.Next(Waveform.Sine, hz * 2f)) * hump * hump;
        }
        return sound;
    }

    private static float[] Shimmer(float length)
    {
        var sound = new float[Synth.Samples(length)];
        var noise = new Noise(0x5817);
        var air = new StateVariableFilter(FilterMode.HighPass, 7000f, 0.7f);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = Synth.Seconds(i);
            // Swings between 0.2 and 1, so the noise flickers 13 times a second without dropping
            // out.
            float flutter = 0.6f + 0.4f * MathF.Sin(Synth.TwoPi * 13f * t);
            sound[i] = air.Process(noise.Next()) * flutter * Synth.Rise(t, 0.02f) * Synth.Decay(t, 0.18f);
        }
        return sound;
    }
}
