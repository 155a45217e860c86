using BubbleGrove.Game.Art.Sound.Instruments;

namespace BubbleGrove.Game.Art.Sound.Music;

/// <summary>
/// The calm menu tune: eight slow bars in C major at 72 beats a minute (about 27 s), a soft pad
/// and a deep bass under a rippling harp, with a few bell notes drifting above.
/// </summary>
internal static class MenuTune
{
    private const double BeatsPerMinute = 72;
    private const int BeatsPerBar = 4;

    /// <summary>Per bar: root, third, fifth in the fourth octave. C, Am, F, G, C, Em, F, G.</summary>
    private static readonly int[][] Bars =
    [
        [60, 64, 67],
        [57, 60, 64],
        [53, 57, 60],
        [55, 59, 62],
        [60, 64, 67],
        [52, 55, 59],
        [53, 57, 60],
        [55, 59, 62],
    ];

    /// <summary>Per bar: (beat in bar, beats, MIDI) of the bell.</summary>
    private static readonly (double Beat, double Beats, int Midi)[][] Bells =
    [
        [(0, 2, 76), (2, 2, 79)],
        [(0, 3, 81)],
        [(0, 2, 77), (2, 2, 81)],
        [(0, 4, 79)],
        [(0, 2, 76), (2, 1, 79), (3, 1, 84)],
        [(0, 3, 83)],
        [(0, 2, 81), (2, 2, 77)],
        [(0, 2, 74), (2, 2, 79)],
    ];

    public static float[] Render() => LoopRenderer.Render(BeatsPerMinute, Bars.Length * BeatsPerBar, Parts(), roomMix: 1.2f);

    private static IEnumerable<TunePart> Parts()
    {
        var pad = new List<Note>();
        var harp = new List<Note>();
        var bells = new List<Note>();
        var bass = new List<Note>();
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            int[] triad = Bars[bar];
            pad.AddRange(triad.Select(midi => new Note(start, BeatsPerBar, midi, 0.6f)));
            // Two octaves down, but never below C2, where small speakers give nothing back.
            int root = triad[0] - 24 >= 36 ? triad[0] - 24 : triad[0] - 12;
            bass.Add(new Note(start, BeatsPerBar - 0.25, root, 0.8f));
            // Up the chord and back in eighths: root, fifth, octave, tenth, octave, fifth, third, fifth.
            int[] ripple = [triad[0], triad[2], triad[0] + 12, triad[1] + 12, triad[0] + 12, triad[2], triad[1], triad[2]];
            for (int eighth = 0; eighth < ripple.Length; eighth++)
            {
                harp.Add(new Note(start + eighth * 0.5, 0.9, ripple[eighth], eighth == 0 ? 0.8f : 0.6f));
            }
            bells.AddRange(Bells[bar].Select(b => new Note(start + b.Beat, b.Beats, b.Midi, 0.5f)));
        }
        yield return new TunePart(new SoftPad(), pad, 0.22f);
        yield return new TunePart(new Harp(), harp, 0.5f);
        yield return new TunePart(new Bell(), bells, 0.3f);
        yield return new TunePart(new RoundBass(), bass, 0.45f);
    }
}
