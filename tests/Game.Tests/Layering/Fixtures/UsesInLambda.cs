/*
 * Captures offset, so the lambda that reads Target sits in a closure class.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInLambda
{
    public static Func<int> Run(int offset) => () => Target.Count + offset;
}
