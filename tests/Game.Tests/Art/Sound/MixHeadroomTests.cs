/*
 * Adds up the clips that sound together in a busy moment and checks that the sum stays below full
 * scale. Each case starts with the game music and a touch sound, then places its effects and a run
 * of pops around the one second mark in a shared buffer. Add does the mixing by summing into the
 * buffer, without any limiting, so the highest absolute sample at the end is the true peak. The
 * bank comes from a class fixture and is built once for these cases.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Art.Sound;

namespace BubbleGrove.Game.Tests.Art.Sound;

/// <summary>The busiest moments of a match, mixed as the output would mix them, stay below full scale.</summary>
public class MixHeadroomTests : IClassFixture<SoundBankFixture>
{
    private const int SampleRate = 44100;
    /// <summary>
    /// Seconds between two pops, 2205 samples at this rate; the pops therefore overlap when a clip
    /// lasts longer than that.
    /// </summary>
    private const double PopStep = 0.05;

    private readonly SoundBank _bank;

    public MixHeadroomTests(SoundBankFixture sounds)
    {
        _bank = sounds.Bank;
    }

    public static TheoryData<string> Moments => new("matching shot", "thunder row", "bomb", "squirrel rescue");

    [Theory]
    [MemberData(nameof(Moments))]
    public void Busy_moment_does_not_clip(string moment)
    {
        // Four seconds of mono sound. Whatever a clip holds beyond the end is cut off.
        var mix = new float[SampleRate * 4];
        Add(mix, _bank.GameMusic, 0, 1f);
        Add(mix, _bank.Touched, 1.0, 1f);
        switch (moment)
        {
            case "matching shot":
                Add(mix, _bank.Throw, 0.6, 1f);
                PopWave(mix, 6);
                Add(mix, _bank.Combo, 1.0, 1f);
                break;
            case "thunder row":
                Add(mix, _bank.Thunder, 1.0, 1f);
                // Ten pops start from 1.0 to 1.45 seconds, so the drop at 1.5 comes in right
                // behind the last of them.
                PopWave(mix, 10);
                Add(mix, _bank.Drop, 1.5, 1f);
                break;
            case "bomb":
                Add(mix, _bank.Bomb, 1.0, 1f);
                PopWave(mix, 3);
                Add(mix, _bank.Combo, 1.0, 1f);
                Add(mix, _bank.Drop, 1.2, 1f);
                break;
            case "squirrel rescue":
                PopWave(mix, 4);
                Add(mix, _bank.Plasma, 1.0, 1f);
                Add(mix, _bank.SquirrelRescue, 1.1, 1f);
                Add(mix, _bank.Drop, 1.15, 1f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(moment), moment, "no such moment");
        }
        float peak = mix.Max(MathF.Abs);
        // Full scale is 1, or 0 dBFS. A peak of 0.5 would read -6.0, and a failing peak of 2 reads
        // 6.0.
        Assert.True(peak < 1f, $"{moment} peaks at {20 * MathF.Log10(peak):0.0} dBFS");
    }

    /// <summary>One pop per step of the wave, each step a little higher, the variants in turn.</summary>
    private void PopWave(float[] mix, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            // The remainder wraps round the variants: with four of them, step 4 plays the first
            // again, at a higher pitch.
            Add(mix, _bank.Pops[step % _bank.Pops.Count], 1.0 + PopStep * step, SoundBank.PopPitch(step));
        }
    }

    /// <summary>Adds a clip played at a pitch (resampled with linear interpolation), as a voice of the output would sound.</summary>
    private static void Add(float[] mix, AudioClip clip, double atSeconds, float pitch)
    {
        var data = clip.GetData();
        int start = (int)(atSeconds * SampleRate);
        for (int i = 0; start + i < mix.Length; i++)
        {
            // The place in the clip moves on by the pitch for each output sample, so pitch 2 reads
            // samples 0, 2, 4 and ends in half the time. A double keeps the fraction accurate far
            // into a long clip.
            double position = i * (double)pitch;
            int at = (int)position;
            // Interpolation needs the next sample too, so playback ends before the last one; a
            // clip of one sample or none adds nothing.
            if (at + 1 >= data.Length)
            {
                break;
            }
            // At pitch 1.5 the second output sample lies at 1.5, halfway between samples 1 and 2,
            // and gets their average.
            mix[start + i] += data[at] + (data[at + 1] - data[at]) * (float)(position - at);
        }
    }
}
