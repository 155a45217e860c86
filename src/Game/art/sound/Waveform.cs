/*
 * Selects the shape Oscillator.Next computes; its fallback branch makes the saw.
 */
namespace BubbleGrove.Game.Art.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
}
