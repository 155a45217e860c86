/*
 * Passes Target as a type argument to a generic library method.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesAsGenericArgument
{
    public static int Run() => Array.Empty<Target>().Length;
}
