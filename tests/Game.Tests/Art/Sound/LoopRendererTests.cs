using BubbleGrove.Game.Art.Sound.Instruments;
using BubbleGrove.Game.Art.Sound.Music;

namespace BubbleGrove.Game.Tests.Art.Sound;

public class LoopRendererTests
{
    /// <summary>
    /// A two-second loop (four beats at 120) with one note near its end. A bell rings on across the
    /// seam; a shaker is over before it, leaving only the room's echo to cross.
    /// </summary>
    [Theory]
    [InlineData("bell note rings across", 0f)]
    [InlineData("room echo carries across", 1f)]
    public void What_sounds_at_the_end_goes_on_at_the_start(string what, float roomMix)
    {
        Instrument instrument = roomMix == 0f ? new Bell() : new Shaker();
        var loop = LoopRenderer.Render(120, 4, [new TunePart(instrument, [new Note(3.5, 0.1, 81)], 1f)], roomMix);

        const int window = 441;
        float before = Rms(loop.AsSpan(loop.Length - window));
        float after = Rms(loop.AsSpan(0, window));
        Assert.True(before > 1e-3f, $"{what}: nothing sounds at the end");
        Assert.InRange(after / before, 0.5f, 2f);

        float steepest = 0f;
        for (int i = loop.Length - window; i < loop.Length - 1; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(loop[i + 1] - loop[i]));
        }
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= 1.5f * steepest, $"{what}: the seam steps");
    }

    private static float Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / data.Length);
    }
}
