namespace BubbleGrove.Game.Tests.Layering;

/// <summary>One layer of the game assembly: a name and the namespaces it holds, with their sub-namespaces unless <see cref="Exact"/>.</summary>
public sealed record GameLayer(string Name, string[] Namespaces, bool Exact = false)
{
    public GameLayer(string name, params string[] namespaces)
        : this(name, namespaces, false)
    {
    }

    /// <summary>How many characters of <paramref name="space"/> the closest of this layer's namespaces covers; 0 when none holds it.</summary>
    public int Reach(string space) => Namespaces
        .Where(own => space == own || !Exact && space.StartsWith(own + ".", StringComparison.Ordinal))
        .Select(own => own.Length)
        .DefaultIfEmpty(0)
        .Max();
}
