/*
 * Checks the generated sound bank: the length, format and level of each clip, clean edges on the
 * effects, seamless loops in the tunes, and the way pops are chosen and pitched. The clips come
 * from one fixture shared by the whole class, which finds them by name. The small measuring
 * functions at the end work directly on the samples, where 1 is full scale. The table of clips
 * also supplies the names for the test of the one-shot sounds.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Art.Sound;

namespace BubbleGrove.Game.Tests.Art.Sound;

public class SoundBankTests : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// About -3 dB: 20 * log10(0.71) is -2.97.
    /// </summary>
    private const float MaxPeak = 0.71f;
    private const int SampleRate = 44100;

    private readonly SoundBankFixture _sounds;

    public SoundBankTests(SoundBankFixture sounds)
    {
        _sounds = sounds;
    }

    /// <summary>Every clip with the length it must have; the first two are the looping tunes.</summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "menuMusic", 20f, 40f },
        { "gameMusic", 15f, 30f },
        { "sfxButton", 0.03f, 0.15f },
        { "sfxBomb", 0.6f, 1.5f },
        { "sfxSwap", 0.1f, 0.3f },
        { "sfxTouched", 0.05f, 0.15f },
        { "sfxDrop", 0.2f, 0.5f },
        // The match waits half a second after the chime, the victory sequence two, the defeat one.
        { "sfxReadyGo", 0.8f, 2f },
        { "sfxThrow", 0.2f, 0.5f },
        { "sfxVictory", 1.5f, 2.5f },
        { "sfxFailed", 1f, 2f },
        { "sfxPop1", 0.08f, 0.25f },
        { "sfxPop2", 0.08f, 0.25f },
        { "sfxPop3", 0.08f, 0.25f },
        { "sfxPop4", 0.08f, 0.25f },
        { "sfxStar", 0.5f, 1.5f },
        { "sfxSquirrel", 0.3f, 0.8f },
        { "sfxCombo", 0.5f, 1.2f },
        { "sfxThunder", 0.8f, 2f },
        { "sfxPlasma", 0.6f, 1.5f },
        { "sfxClockTick", 0.04f, 0.12f },
        { "sfxClockWarning", 0.2f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_mono_clean_and_below_minus_three_decibels(string name, float minSeconds, float maxSeconds)
    {
        var clip = _sounds.Clip(name);
        var data = clip.GetData();

        Assert.Equal((1, SampleRate), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        // Comes before the level checks, so a NaN is reported as such instead of spoiling the peak
        // and the sums.
        Assert.True(AllFinite(data), "NaN or infinity in the samples");
        // The lower bound catches a clip that is too quiet, the upper one keeps headroom for
        // mixing.
        Assert.InRange(Peak(data), 0.2f, MaxPeak);
        Assert.True(Rms(data) > 0.01f, $"nearly silent: RMS {Rms(data)}");
        // The average of a clean wave is near zero; a constant offset would waste headroom and
        // click at the start and end.
        Assert.InRange(Mean(data), -0.005f, 0.005f);
    }

    /// <summary>
    /// Taken from the table above, so a new effect added there is tested here as well. Names ending
    /// in "Music" are the loops, which must not fade at their ends.
    /// </summary>
    public static TheoryData<string> OneShots => new(Clips.Select(row => (string)row[0]).Where(name => !name.EndsWith("Music", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence_so_they_never_click(string name)
    {
        var data = _sounds.Clip(name).GetData();
        // Equal to zero to four decimals. The ten samples at each end, about 0.2 ms, must stay
        // below 0.05, so a single zero in front of a jump is not enough.
        Assert.Equal(0f, data[0], 4);
        Assert.Equal(0f, data[^1], 4);
        Assert.True(Peak(data[..10]) < 0.05f && Peak(data[^10..]) < 0.05f, "edges jump instead of fading");
    }

    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameMusic")]
    public void Tunes_loop_without_a_seam(string name)
    {
        var data = _sounds.Clip(name).GetData();
        // Looks at 2048 samples, about 46 ms, on each side of the seam for the steepest step
        // between neighbours; the tune must be longer than that.
        const int window = 2048;
        float steepest = 0f;
        for (int i = data.Length - window; i < data.Length - 1; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(data[i + 1] - data[i]));
        }
        for (int i = 0; i < window; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(data[i + 1] - data[i]));
        }
        // On repeat the first sample follows directly after the last, so this is the step that
        // would be heard. It may be at most 1.5 times the steepest step around it.
        float seam = MathF.Abs(data[0] - data[^1]);
        Assert.True(seam <= steepest * 1.5f, $"seam step {seam} against {steepest} around it");

        // No fade at the ends either: that would be a dip in every repeat.
        int tenth = SampleRate / 10;
        float whole = Rms(data);
        // The first and last tenth of a second, 4410 samples each, must keep more than a quarter
        // of the level of the whole tune.
        Assert.True(Rms(data[..tenth]) > 0.25f * whole && Rms(data[^tenth..]) > 0.25f * whole, "the loop fades at its seam");
    }

    [Fact]
    public void Music_sits_below_every_effect()
    {
        var tunes = _sounds.Bank.All.Where(IsLoop).ToList();
        float loudestTune = tunes.Max(c => Peak(c.GetData()));
        // Compares the loudest tune with the quietest effect, which covers every pairing. If that
        // effect peaks at 0.5, the tunes must stay below 0.4.
        float quietestEffect = _sounds.Bank.All.Except(tunes).Min(c => Peak(c.GetData()));
        Assert.Equal(2, tunes.Count);
        Assert.True(loudestTune < quietestEffect * 0.8f, $"music peaks at {loudestTune}, an effect at {quietestEffect}");
    }

    [Fact]
    public void Properties_hold_the_clips_the_audio_holder_expects()
    {
        var bank = _sounds.Bank;
        var byProperty = new Dictionary<string, AudioClip>
        {
            ["menuMusic"] = bank.MenuMusic,
            ["gameMusic"] = bank.GameMusic,
            ["sfxButton"] = bank.Button,
            ["sfxBomb"] = bank.Bomb,
            ["sfxSwap"] = bank.Swap,
            ["sfxTouched"] = bank.Touched,
            ["sfxDrop"] = bank.Drop,
            ["sfxReadyGo"] = bank.ReadyGo,
            ["sfxThrow"] = bank.Throw,
            ["sfxVictory"] = bank.Victory,
            ["sfxFailed"] = bank.Failed,
            ["sfxStar"] = bank.Star,
            ["sfxSquirrel"] = bank.SquirrelRescue,
            ["sfxCombo"] = bank.Combo,
            ["sfxThunder"] = bank.Thunder,
            ["sfxPlasma"] = bank.Plasma,
            ["sfxClockTick"] = bank.ClockTick,
            ["sfxClockWarning"] = bank.ClockWarning,
        };
        foreach (var (name, clip) in byProperty)
        {
            Assert.Equal(name, clip.name);
        }
        // The properties listed and the pops must account for every name in the bank, so a clip
        // added to the bank without an entry here fails. With the 18 entries above and four pops
        // that makes 22.
        Assert.Equal(byProperty.Count + bank.Pops.Count, bank.All.Select(c => c.name).Distinct().Count());
        // No two clips share a name; the fixture's lookup by name depends on it.
        Assert.Equal(bank.All.Count, bank.All.Select(c => c.name).Distinct().Count());
    }

    [Fact]
    public void Pop_variants_are_all_different()
    {
        var pops = _sounds.Bank.Pops;
        Assert.True(pops.Count >= 3);
        for (int a = 0; a < pops.Count; a++)
        {
            // Starts after a, so each pair is compared once: four variants give six comparisons.
            // Clips of different length count as different.
            for (int b = a + 1; b < pops.Count; b++)
            {
                Assert.False(pops[a].GetData().SequenceEqual(pops[b].GetData()), $"{pops[a].name} and {pops[b].name} are identical");
            }
        }
    }

    /// <summary>
    /// The steps rise by semitones of the scale: step 1 is two semitones, 2^(2/12) = 1.12246, step
    /// 3 is seven, 2^(7/12) = 1.49831, and step 5 is twelve, exactly 2. Steps below 0 are held at 1
    /// and steps above 5 at 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 1f)]
    [InlineData(0, 1f)]
    [InlineData(1, 1.12246f)]
    [InlineData(3, 1.49831f)]
    [InlineData(5, 2f)]
    [InlineData(40, 2f)]
    public void Pop_pitch_climbs_the_pentatonic_scale_up_to_an_octave(int waveStep, float expected)
    {
        Assert.Equal(expected, SoundBank.PopPitch(waveStep), 4);
    }

    [Fact]
    public void Next_pop_takes_the_variants_in_turn()
    {
        var bank = _sounds.Bank;
        // NextPop moves the bank's turn on with each call. One call per variant makes a full
        // round, wherever the turn stood before.
        var round = Enumerable.Range(0, bank.Pops.Count).Select(_ => bank.NextPop(2)).ToList();
        // Both sides are sorted by name because the round may begin with any variant; what counts
        // is that each comes up once.
        Assert.Equal(bank.Pops.OrderBy(c => c.name), round.Select(p => p.Clip).OrderBy(c => c.name));
        Assert.All(round, p => Assert.Equal(SoundBank.PopPitch(2), p.Pitch));
        // After a full round the first variant returns, although the step is now 0: the step sets
        // the pitch, not the clip.
        Assert.Same(round[0].Clip, bank.NextPop(0).Clip);
    }

    private static bool IsLoop(AudioClip clip) => clip.name.EndsWith("Music", StringComparison.Ordinal);

    private static bool AllFinite(ReadOnlySpan<float> data)
    {
        foreach (float s in data)
        {
            if (!float.IsFinite(s))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The largest distance from zero in either direction; no samples give 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> data)
    {
        float peak = 0f;
        foreach (float s in data)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>
    /// Squares are summed in a double, since a tune of 20 seconds has 882,000 samples and a float
    /// sum would lose the small ones. An empty span gives NaN, as zero is divided by zero.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / data.Length);
    }

    /// <summary>
    /// Keeps the signs, unlike Rms: samples of 1 and -1 have a mean of 0 but an RMS of 1.
    /// </summary>
    private static float Mean(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data)
        {
            sum += s;
        }
        return (float)(sum / data.Length);
    }
}
