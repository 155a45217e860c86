namespace BubbleGrove.Game.Tests.Layering;

/// <summary>One layer of the game assembly: a name and the namespaces (with their sub-namespaces) it holds.</summary>
public sealed record GameLayer(string Name, params string[] Namespaces)
{
    /// <summary>How many characters of <paramref name="space"/> the closest of this layer's namespaces covers; 0 when none holds it.</summary>
    public int Reach(string space) => Namespaces
        .Where(own => space == own || space.StartsWith(own + ".", StringComparison.Ordinal))
        .Select(own => own.Length)
        .DefaultIfEmpty(0)
        .Max();
}
