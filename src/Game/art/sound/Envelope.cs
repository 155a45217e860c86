namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// Attack, decay, sustain, release: a smooth rise over <see cref="Attack"/> seconds, an exponential
/// fall towards <see cref="Sustain"/> (time constant <see cref="Decay"/>) while the note is held,
/// then an exponential release (time constant <see cref="Release"/>). With a sustain of 1 it is a
/// plain damper: the note rings freely until released.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds after the release until the level is below -60 dB.</summary>
    public float Tail => Release * 6.9f;

    /// <summary>Samples a note held <paramref name="held"/> seconds lasts, ring-out included.</summary>
    public int Samples(float held) => Synth.Samples(held + Tail);

    /// <summary>The level, sample by sample, of a note held <paramref name="held"/> seconds.</summary>
    public EnvelopeRun Start(float held) => new(this, held);
}
