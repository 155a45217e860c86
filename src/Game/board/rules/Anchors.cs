namespace BubbleGrove.Game.Board.Rules;

/// <summary>What holds a board up: a bubble in the anchor row or an anchor bubble, never a loose one.</summary>
public static class Anchors
{
    /// <param name="anchorRow">Row 0 on a puzzle board, the newest row on the endless board.</param>
    public static bool Holds(int id, int row, int anchorRow) => (row == anchorRow || id == BubbleKinds.Anchor) && id != BubbleKinds.Loose;
}
