/*
 * Lets a ring of light rays run for one second and compares its rotation with the player's reduced
 * motion option: 50° normally, none when reduced.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class LightRingTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TemporaryStores _stores = new();

    public void Dispose() => _stores.Dispose();

    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 0f)]
    public void The_rays_turn_fifty_degrees_a_second_unless_the_player_asked_for_reduced_motion(bool reduced, float degrees)
    {
        // Set before the ring exists, so its whole second runs under this option.
        PlayerOptions.ReducedMotion = reduced;
        var rays = new GameObject("LightRing").AddComponent<LightRing>().transform;

        _game.Seconds(1f);

        Assert.Equal(degrees, rays.rotationZ, 0.5f);
    }
}
