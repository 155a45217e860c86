/*
 * Checks that a registered reset runs at once and on each World.Reset, and that Release clears a
 * holder only when given the object in it.
 */
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Core;

public sealed class GameWideStateTests
{
    private static int _resets;

    [Fact]
    public void A_registered_reset_runs_at_once_and_again_for_every_fresh_world()
    {
        // Compared as differences: registering adds one, the two world resets add two more, three
        // in all.
        int before = _resets;

        GameWideState.Register(static () => _resets++);
        int registered = _resets;
        World.Reset();
        World.Reset();

        Assert.Equal(before + 1, registered);
        Assert.Equal(before + 3, _resets);
    }

    [Fact]
    public void Release_empties_the_holder_only_for_the_object_it_holds()
    {
        var held = new object();
        object? holder = held;

        GameWideState.Release(ref holder, new object());
        Assert.Same(held, holder);

        GameWideState.Release(ref holder, held);
        Assert.Null(holder);
    }
}
