namespace BubbleGrove.Game.Art;

/// <summary>The colours of the grove's buttons: green to go on, orange to retry, blue to leave, red to stop.</summary>
public enum ButtonColour
{
    Green,
    Orange,
    Blue,
    Red,
    Wood,
}
