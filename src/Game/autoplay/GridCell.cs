namespace BubbleGrove.Game.Autoplay;

/// <summary>A cell of the board grid: x from the left edge, y rising upward (0 is a puzzle level's top row).</summary>
public readonly record struct GridCell(int X, int Y);
