using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;

namespace BubbleGrove.Engine.Tests.Core;

public class PhysicsTests
{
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
        body.AddForce(new Vector2(0, 180));
        game.Frames(1);
        Assert.True(body.velocity.Y > 3f);
        game.Frames(120);
        Assert.True(body.transform.position.Y < -1f);
    }
}
