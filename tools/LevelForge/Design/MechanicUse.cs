namespace BubbleGrove.LevelForge.Design;

/// <summary>One mechanic of a level and the way it is laid out (e.g. frozen rings around the squirrels).</summary>
internal sealed record MechanicUse(Mechanic Kind, string Placement)
{
    public override string ToString() => Kind.ToString().ToLowerInvariant() + ":" + Placement;
}
