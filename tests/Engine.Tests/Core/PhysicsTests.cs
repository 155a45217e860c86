/*
 * Checks point queries against colliders, and how rigid bodies react to gravity, forces and the
 * kinematic switch. The query tests ask Physics2D straight after setting up the objects, without
 * running a frame. The body tests step the game, because bodies move in fixed steps taken inside
 * frames. A new body starts out kinematic, so a test that wants motion turns that off first.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Core;

public class PhysicsTests
{
    /// <summary>
    /// On y = 0 the circle covers x from 0.5 to 1.5, which puts 1.49 inside and 1.51 outside. The
    /// box is 0.5 * 2 = 1 wide after scaling, so it covers 4.5 to 5.5 and misses (4, 5).
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.0f, true)]
    [InlineData(1.49f, 0.0f, true)]
    [InlineData(1.51f, 0.0f, false)]
    [InlineData(5.0f, 5.0f, true)]
    [InlineData(4.0f, 5.0f, false)]
    public void Collider_at_a_point_finds_the_shape_under_it(float x, float y, bool hit)
    {
        _ = new HeadlessGame();
        var circle = new GameObject("circle");
        circle.transform.position = new Vector3(1, 0, 0);
        circle.AddComponent<CircleCollider2D>().radius = 0.5f;
        var box = new GameObject("box");
        box.transform.position = new Vector3(5, 5, 0);
        box.transform.localScale = new Vector3(2, 2, 1);
        box.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);

        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void Disabled_and_inactive_colliders_are_not_found()
    {
        _ = new HeadlessGame();
        var a = new GameObject("a");
        var c = a.AddComponent<CircleCollider2D>();
        c.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        c.enabled = true;
        Assert.Same(c, Physics2D.OverlapPoint(Vector2.Zero));
        a.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Dynamic_bodies_fall_and_kinematic_bodies_stay()
    {
        var game = new HeadlessGame();
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        game.Frames(3);
        Assert.Equal(Vector3.Zero, body.transform.position);
        body.isKinematic = false;
        // An upward push first, then 120 frames in which gravity must overcome it and carry the
        // body below its start.
        body.AddForce(new Vector2(0, 180));
        game.Frames(1);
        Assert.True(body.velocity.Y > 3f);
        game.Frames(120);
        Assert.True(body.transform.position.Y < -1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(6, false)]
    public void A_force_on_a_kinematic_body_counts_only_when_it_turns_dynamic_before_the_next_fixed_step(int kinematicFrames, bool pushed)
    {
        var game = new HeadlessGame();
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        // Without gravity the force is the only source of speed, so the result can be compared
        // with 600 * fixedDeltaTime.
        body.gravityScale = 0;
        game.Frames(2);

        body.AddForce(new Vector2(0, 600));
        // With 0 frames no fixed step comes between the force and the switch, so the force still
        // counts. After 2 or 6 frames a fixed step has passed while the body was kinematic, and
        // the force is dropped.
        game.Frames(kinematicFrames);
        body.isKinematic = false;
        // Two frames hold at least one fixed step.
        game.Frames(2);

        Assert.Equal(pushed ? 600 * Time.fixedDeltaTime : 0f, body.velocity.Y, 3);
        Assert.Equal(pushed, body.transform.position.Y > 0);
    }

    [Fact]
    public void A_body_made_kinematic_again_stops_where_it_is()
    {
        var game = new HeadlessGame();
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        body.isKinematic = false;
        game.Frames(30);
        body.isKinematic = true;
        var stopped = body.transform.position;

        game.Frames(30);

        // Shows the body did fall before it was stopped; otherwise the comparison below would hold
        // for one that never moved.
        Assert.True(stopped.Y < 0);
        Assert.Equal(stopped, body.transform.position);
    }
}
