namespace BubbleGrove.Game.Art.Sound;

/// <summary>A mono track that sounds are added onto at given times.</summary>
internal sealed class MixBuffer
{
    public MixBuffer(double seconds) : this(Synth.Samples(seconds))
    {
    }

    public MixBuffer(int length)
    {
        Samples = new float[length];
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    /// <summary>Adds <paramref name="sound"/> starting at <paramref name="atSeconds"/>; what runs past the end is cut.</summary>
    public void Add(ReadOnlySpan<float> sound, double atSeconds, float gain = 1f)
    {
        int start = Synth.Samples(atSeconds);
        int count = Math.Min(sound.Length, Length - start);
        for (int i = 0; i < count; i++)
        {
            Samples[start + i] += sound[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="sound"/> starting at sample <paramref name="start"/>; what runs past the end comes in again at the start, so a loop has no seam.</summary>
    public void AddWrapped(ReadOnlySpan<float> sound, int start, float gain = 1f)
    {
        int at = start % Length;
        while (!sound.IsEmpty)
        {
            int count = Math.Min(sound.Length, Length - at);
            var target = Samples.AsSpan(at, count);
            for (int i = 0; i < count; i++)
            {
                target[i] += sound[i] * gain;
            }
            sound = sound[count..];
            at = 0;
        }
    }
}
