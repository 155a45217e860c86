using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>A level's layout as the forge made it, with the design it answers.</summary>
internal sealed record GeneratedLevel(LevelDesign Design, LevelLayout Layout)
{
    public int Squirrels => Layout.Count(BubbleValues.IsSquirrel);
}
