namespace BubbleGrove.Game.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
