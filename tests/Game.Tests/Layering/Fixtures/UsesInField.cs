/*
 * Holds Target as the type argument of a field's generic type.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public sealed class UsesInField
{
    public List<Target> Items = [];
}
