namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// One cycle of a sine, read with linear interpolation: several times faster than computing the
/// sine, and its error (about -130 dB) is far below anything audible.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Enumerable.Range(0, Size + 2).Select(i => MathF.Sin(Synth.TwoPi * i / Size)).ToArray();

    /// <summary>sin(2π·<paramref name="cycles"/>) for cycles in 0..1 (1 itself included: the table holds a spare entry).</summary>
    public static float Cycle(float cycles)
    {
        float at = cycles * Size;
        int index = (int)at;
        float fraction = at - index;
        return Table[index] + (Table[index + 1] - Table[index]) * fraction;
    }
}
