namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// A small warm room: eight damped feedback combs in parallel, then four all-passes in series.
/// Gives the tunes and jingles space without washing them out.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const float InputGain = 0.015f;
    private const float AllPassFeedback = 0.5f;

    private readonly float[][] _combs = CombLengths.Select(n => new float[n]).ToArray();
    private readonly float[] _combDamped = new float[CombLengths.Length];
    private readonly int[] _combAt = new int[CombLengths.Length];
    private readonly float[][] _allPasses = AllPassLengths.Select(n => new float[n]).ToArray();
    private readonly int[] _allPassAt = new int[AllPassLengths.Length];
    private readonly float _feedback;
    private readonly float _damping;

    /// <param name="roomSize">Comb feedback, 0.7 (small) .. 0.9 (hall).</param>
    /// <param name="damping">How fast highs die in the tail, 0 (bright) .. 0.5 (dark).</param>
    public Reverb(float roomSize = 0.82f, float damping = 0.3f)
    {
        _feedback = roomSize;
        _damping = damping;
    }

    /// <summary>Adds the room's answer to <paramref name="samples"/> in place, at <paramref name="mix"/> of the wet level.</summary>
    public void Blend(float[] samples, float mix)
    {
        var wet = Process(samples);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * mix;
        }
    }

    /// <summary>The reverberated (wet only) signal of <paramref name="input"/>; the room keeps its state between calls.</summary>
    public float[] Process(ReadOnlySpan<float> input)
    {
        // Each comb and all-pass runs over the whole block in turn: tight loops, one delay line at a time.
        var wet = new float[input.Length];
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int at = _combAt[c];
            float damped = _combDamped[c];
            for (int i = 0; i < input.Length; i++)
            {
                float delayed = line[at];
                damped = delayed * (1f - _damping) + damped * _damping;
                line[at] = input[i] * InputGain + damped * _feedback;
                if (++at == line.Length)
                {
                    at = 0;
                }
                wet[i] += delayed;
            }
            _combAt[c] = at;
            _combDamped[c] = damped;
        }
        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            int at = _allPassAt[a];
            for (int i = 0; i < wet.Length; i++)
            {
                float delayed = line[at];
                line[at] = wet[i] + delayed * AllPassFeedback;
                if (++at == line.Length)
                {
                    at = 0;
                }
                wet[i] = delayed - wet[i];
            }
            _allPassAt[a] = at;
        }
        return wet;
    }
}
