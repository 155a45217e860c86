namespace BubbleGrove.Game.Art.Sound;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
