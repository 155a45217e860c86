namespace BubbleGrove.Game.Board;

/// <summary>
/// What a board keeps for an occupied cell, so that its drop walk reads no bubble: the first live
/// bubble of the list in it, that bubble's kind as placed (whether it anchors or is loose never
/// changes) and list order, and the last drop walk through the cell.
/// </summary>
internal struct BoardCell(Bubble bubble, int kind, long order)
{
    public readonly Bubble Bubble = bubble;
    public readonly int Kind = kind;
    public readonly long Order = order;
    public int Walk;
}
