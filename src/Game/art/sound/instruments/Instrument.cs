namespace BubbleGrove.Game.Art.Sound.Instruments;

/// <summary>
/// Something that plays notes. A tune repeats its notes a lot, so each distinct note is
/// rendered once and reused.
/// </summary>
internal abstract class Instrument
{
    private readonly Dictionary<(float Hz, float Held, float Velocity), float[]> _notes = new();

    /// <summary>One note held for <paramref name="held"/> seconds, with its ring-out after release.</summary>
    public float[] Note(float hz, float held, float velocity = 1f)
    {
        var key = (hz, held, velocity);
        if (!_notes.TryGetValue(key, out var sound))
        {
            sound = Render(hz, held, velocity);
            _notes[key] = sound;
        }
        return sound;
    }

    protected abstract float[] Render(float hz, float held, float velocity);
}
