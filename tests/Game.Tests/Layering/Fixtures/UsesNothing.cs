/*
 * Uses library types alone, with a lambda that still makes a nested class.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesNothing
{
    public static int Run(List<int> numbers) => numbers.Sum(n => n * 2);
}
