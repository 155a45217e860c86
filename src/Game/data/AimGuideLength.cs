namespace BubbleGrove.Game.Data;

/// <summary>How far the aim guide reaches; the stored number is the member's value.</summary>
public enum AimGuideLength
{
    Short = 0,
    Normal = 1,
    Long = 2,
}
