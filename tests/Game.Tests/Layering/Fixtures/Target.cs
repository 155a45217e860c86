namespace BubbleGrove.Game.Tests.Layering.Fixtures;

/// <summary>The type the other fixtures use, each in one way.</summary>
public class Target
{
    public static int Count;

    public static Target Make() => new();
}
