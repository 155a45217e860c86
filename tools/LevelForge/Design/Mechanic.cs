namespace BubbleGrove.LevelForge.Design;

/// <summary>The special bubbles a level can be built around, in the order the map introduces them.</summary>
internal enum Mechanic
{
    Frozen,
    Blank,
    Changing,
    Thunder,
    Plasma,
    Anchor,
    Loose,
    Mystery,
}
