/*
 * Tests a plain object against Target, so only the body names it.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInTypeTest
{
    public static bool Run(object value) => value is Target;
}
