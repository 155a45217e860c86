/*
 * Reads Target after an await, so the use sits in a nested state machine.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInAsync
{
    public static async Task<int> Run()
    {
        await Task.Yield();
        return Target.Count;
    }
}
