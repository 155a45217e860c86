namespace BubbleGrove.Game.Board;

/// <summary>Which neighbours a flood fill follows.</summary>
public enum FillCondition
{
    /// <summary>Neighbours of the same ID that are not frozen.</summary>
    SameColour = 0,

    /// <summary>Every neighbour.</summary>
    AnyKind = 1,
}
