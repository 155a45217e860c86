namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The small mark each colour carries, so colours can be told apart without seeing hue.</summary>
public enum BubbleSymbol
{
    Heart,
    Star,
    Leaf,
    Drop,
    Moon,
    Triangle,
    Diamond,
    Cross,
    Square,
    Hexagon,
}
