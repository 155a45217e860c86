namespace BubbleGrove.Game.Tests.Layering;

/// <summary>One use of a type by another inside the same assembly, by full type name.</summary>
public readonly record struct TypeReference(string From, string To)
{
    public override string ToString() => $"{From} -> {To}";
}
