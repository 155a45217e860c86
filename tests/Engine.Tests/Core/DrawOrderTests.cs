using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tests.UI;

namespace BubbleGrove.Engine.Tests.Core;

public class DrawOrderTests
{
    private static SpriteRenderer Tinted(float red, float z, int order = 0, Transform? parent = null, Sprite? sprite = null)
    {
        var go = new GameObject($"r{red}");
        if (parent is not null)
        {
            go.transform.SetParent(parent, worldPositionStays: false);
        }
        go.transform.localPosition = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite ?? TestArt.Sprite(8, 8);
        renderer.color = new Color(red, 1, 1, 1);
        renderer.sortingOrder = order;
        return renderer;
    }

    private static List<float> DrawnReds() => UIScene.Draw().Of(DrawKind.Texture).Select(c => c.Color.r).ToList();

    [Fact]
    public void Farther_world_z_draws_first_within_a_sorting_order_and_follows_moves_of_the_parent()
    {
        var game = new HeadlessGame();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var holder = new GameObject("holder");
        holder.transform.position = new Vector3(0, 0, 1f);
        Tinted(0.1f, 0.5f);
        Tinted(0.2f, 0f, parent: holder.transform);
        Tinted(0.3f, 2f, order: 1);
        game.Frames(1);

        Assert.Equal([0.2f, 0.1f, 0.3f], DrawnReds());

        holder.transform.position = new Vector3(0, 0, -1f);
        Assert.Equal([0.1f, 0.2f, 0.3f], DrawnReds());
    }

    [Fact]
    public void Draws_of_one_order_and_depth_are_grouped_by_texture_keeping_their_order_within_each_texture()
    {
        var game = new HeadlessGame();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var first = TestArt.Sprite(8, 8);
        var second = TestArt.Sprite(8, 8);
        Tinted(0.1f, 0f, sprite: second);
        Tinted(0.2f, 0f, sprite: first);
        Tinted(0.3f, 0f, sprite: second);
        Tinted(0.4f, 0f, sprite: first);
        // Another depth or order is never merged into a group: it stays above or below.
        Tinted(0.5f, -1f, sprite: second);
        Tinted(0.6f, 0f, order: 1, sprite: first);
        Tinted(0.7f, 0f, sprite: second);
        game.Frames(1);

        Assert.Equal([0.2f, 0.4f, 0.1f, 0.3f, 0.7f, 0.5f, 0.6f], DrawnReds());
    }
}
