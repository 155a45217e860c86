/*
 * Reads Target in an iterator, whose body is compiled into a nested class.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInIterator
{
    public static IEnumerable<int> Run()
    {
        yield return 1;
        yield return Target.Count;
    }
}
