using BubbleGrove.Game.Art.Sound.Instruments;

namespace BubbleGrove.Game.Art.Sound.Music;

/// <summary>
/// The match tune: eight easy-going bars in F major at 96 beats a minute (about 20 s), a kalimba
/// melody over electric piano chords, a round bass and a soft shaker; the last bar leads back into the first.
/// </summary>
internal static class MatchTune
{
    private const double BeatsPerMinute = 96;
    private const int BeatsPerBar = 4;

    /// <summary>Per bar: piano voicing and bass root (MIDI). F, Dm, Bb, C, F, Am, Bb, C7.</summary>
    private static readonly (int[] Chord, int Root)[] Bars =
    [
        ([57, 60, 65], 41),
        ([57, 62, 65], 38),
        ([58, 62, 65], 34),
        ([55, 60, 64], 36),
        ([57, 60, 65], 41),
        ([57, 60, 64], 45),
        ([58, 62, 65], 34),
        ([55, 58, 64], 36),
    ];

    /// <summary>Per bar: (beat in bar, beats, MIDI).</summary>
    private static readonly (double Beat, double Beats, int Midi)[][] Melody =
    [
        [(0, 1, 81), (1, 0.5, 84), (1.5, 0.5, 81), (2, 1, 79), (3, 1, 77)],
        [(0, 1.5, 77), (1.5, 0.5, 81), (2, 2, 79)],
        [(0, 1, 77), (1, 1, 74), (2, 1, 77), (3, 1, 79)],
        [(0, 1.5, 76), (1.5, 0.5, 79), (2, 2, 72)],
        [(0, 1, 81), (1, 0.5, 84), (1.5, 0.5, 86), (2, 1, 84), (3, 1, 81)],
        [(0, 1.5, 84), (1.5, 0.5, 81), (2, 1, 76), (3, 1, 81)],
        [(0, 1, 79), (1, 1, 77), (2, 1, 74), (3, 1, 77)],
        [(0, 2, 79), (2, 1, 76), (3, 1, 72)],
    ];

    /// <summary>Piano comping inside a bar: (beat, beats, velocity), a gentle push on the "and" of two.</summary>
    private static readonly (double Beat, double Beats, float Velocity)[] Comping = [(0, 1.5, 0.75f), (1.5, 1, 0.55f), (3, 1, 0.6f)];

    public static float[] Render() => LoopRenderer.Render(BeatsPerMinute, Bars.Length * BeatsPerBar, Parts(), roomMix: 0.9f);

    private static IEnumerable<TunePart> Parts()
    {
        var melody = new List<Note>();
        var chords = new List<Note>();
        var bass = new List<Note>();
        var shaker = new List<Note>();
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            foreach (var (beat, beats, midi) in Melody[bar])
            {
                melody.Add(new Note(start + beat, beats * 0.9, midi, beat % 1 == 0 ? 0.85f : 0.7f));
            }
            var (chord, root) = Bars[bar];
            foreach (var (beat, beats, velocity) in Comping)
            {
                chords.AddRange(chord.Select(midi => new Note(start + beat, beats, midi, velocity)));
            }
            bass.Add(new Note(start, 1.5, root, 0.9f));
            bass.Add(new Note(start + 2, 1, root + 7, 0.7f));
            bass.Add(new Note(start + 3, 0.75, root + 12, 0.6f));
            for (int eighth = 0; eighth < BeatsPerBar * 2; eighth++)
            {
                shaker.Add(new Note(start + eighth * 0.5, 0.05, 111, eighth % 2 == 1 ? 0.5f : 0.25f));
            }
        }
        yield return new TunePart(new Kalimba(), melody, 0.55f);
        yield return new TunePart(new ElectricPiano(), chords, 0.22f);
        yield return new TunePart(new RoundBass(), bass, 0.5f);
        yield return new TunePart(new Shaker(), shaker, 0.35f);
    }
}
