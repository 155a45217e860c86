/*
 * Names the frequency ranges a filter can pass; LowPass is the default value.
 */
namespace BubbleGrove.Game.Art.Sound;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
