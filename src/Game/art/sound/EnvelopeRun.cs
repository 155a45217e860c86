/*
 * Yields a note's level one sample at a time: each call to Next advances the position and
 * multiplies the decay and release factors. It is a mutable struct, so a copy continues on its own
 * from where it was taken.
 */
namespace BubbleGrove.Game.Art.Sound;

/// <summary>One note's pass through an <see cref="Envelope"/>, stepped per sample with multiplies only.</summary>
internal struct EnvelopeRun
{
    private readonly int _attackSamples;
    private readonly int _heldSamples;
    private readonly float _sustain;
    private readonly float _decayStep;
    private readonly float _releaseStep;
    private int _at;
    private float _decaying;
    private float _released;

    public EnvelopeRun(Envelope envelope, float held)
    {
        // At least one sample, so the rise never has zero length.
        _attackSamples = Math.Max(1, Synth.Samples(envelope.Attack));
        _heldSamples = Synth.Samples(held);
        _sustain = envelope.Sustain;
        _decayStep = MathF.Exp(-1f / (envelope.Decay * Synth.SampleRate));
        _releaseStep = MathF.Exp(-1f / (envelope.Release * Synth.SampleRate));
        _at = 0;
        _decaying = 1f;
        _released = 1f;
    }

    public float Next()
    {
        int at = _at++;
        float rise = Synth.Rise(at, _attackSamples);
        // Decay freezes at release; a note released during its attack never decays, but rises and
        // releases together.
        if (at >= _attackSamples && at < _heldSamples)
        {
            _decaying *= _decayStep;
        }
        if (at >= _heldSamples)
        {
            _released *= _releaseStep;
        }
        return rise * (_sustain + (1f - _sustain) * _decaying) * _released;
    }
}
