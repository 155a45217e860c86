/*
 * Calls Target.Make in its body while its signature says only object.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInBody
{
    public static object Run() => Target.Make();
}
