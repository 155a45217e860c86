using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// The outline of a level before it is coloured: which cells hold a bubble (marked 1), the spots the
/// shape offers for squirrels (bulbs of lanterns, tips of spikes), and the cells that need an anchor
/// to hang (islands that float free of the ceiling).
/// </summary>
internal sealed class ShapePlan(LevelLayout mask)
{
    /// <summary>The mark of an outline cell that is still to be coloured.</summary>
    public const int Outline = 1;

    public LevelLayout Mask { get; } = mask;

    public List<(int X, int Row)> Slots { get; } = [];

    public List<(int X, int Row)> Anchors { get; } = [];
}
