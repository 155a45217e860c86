/*
 * Checks the order in which sprites reach the renderer: by sorting order, then farther z first,
 * then grouped by texture. Tinted gives each sprite its own red value, and DrawnReds draws the
 * world and reads those reds back from the texture calls, so a list of reds stands for a draw
 * order. The last test compares a long-lived pipeline with UIScene.Draw over many frames of random
 * changes.
 */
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
        // Set after parenting and as a local position, so z counts from the parent: under a holder
        // at 1, a z of 0 is 1 in the world.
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

        // World depths are 1 for 0.2 and 0.5 for 0.1, so 0.2 goes first. 0.3 is the farthest at 2,
        // yet its higher sorting order puts it last.
        Assert.Equal([0.2f, 0.1f, 0.3f], DrawnReds());

        // The holder takes 0.2 to depth -1, nearer than 0.1. No frame runs in between, so the draw
        // itself must pick up the parent's move.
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

        // Five sprites share order 0 and depth 0: those using the first texture come out as 0.2,
        // 0.4 and those using the second as 0.1, 0.3, 0.7, each in creation order. 0.5 is nearer
        // and 0.6 has a higher order, so both follow.
        Assert.Equal([0.2f, 0.4f, 0.1f, 0.3f, 0.7f, 0.5f, 0.6f], DrawnReds());
    }

    /// <summary>
    /// A pipeline that keeps its order from frame to frame draws, frame after frame, what a fresh
    /// one sorting from scratch draws, while renderers change depth, order and texture, come, go,
    /// and are switched off and on: a few at a time, or nearly all at once.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 60)]
    [InlineData(3, 200)]
    public void Order_kept_from_the_last_frame_is_the_order_sorted_afresh(int seed, int changesPerFrame)
    {
        var game = new HeadlessGame();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Seeded, so a failing case can be run again with the same changes.
        var random = new Random(seed);
        Sprite[] sprites = [TestArt.Sprite(8, 8), TestArt.Sprite(8, 8), TestArt.Sprite(8, 8)];
        var renderers = new List<SpriteRenderer>();
        int made = 0;
        // The counter makes each red unique, and it stays below 1: at most 150 + 40 * 200 = 8150
        // sprites are made. Just 4 depths, 2 orders and 3 sprites are drawn from, so ties are
        // common.
        void Make() => renderers.Add(Tinted(++made / 10000f, random.Next(4), random.Next(2), sprite: sprites[random.Next(3)]));
        for (int i = 0; i < 150; i++)
        {
            Make();
        }
        var kept = new RecordingRenderer();
        // Lives through all the frames, so it can carry its order over from one to the next.
        var keeping = new RenderPipeline(kept);
        game.Frames(1);

        for (int frame = 0; frame < 40; frame++)
        {
            for (int change = 0; change < changesPerFrame; change++)
            {
                var r = renderers[random.Next(renderers.Count)];
                switch (random.Next(7))
                {
                    case 0: r.transform.position = new Vector3(0, 0, random.Next(4)); break;
                    case 1: r.sortingOrder = random.Next(2); break;
                    case 2: r.sprite = sprites[random.Next(3)]; break;
                    case 3: r.enabled = !r.enabled; break;
                    case 4: r.gameObject.SetActive(!r.gameObject.activeSelf); break;
                    // Also dropped from the list, so that no later change picks a destroyed
                    // renderer.
                    case 5: EngineObject.Destroy(r.gameObject); renderers.Remove(r); break;
                    default: Make(); break;
                }
            }
            game.Frames(1);
            keeping.Draw(World.Current);

            Assert.Equal(UIScene.Draw().Calls, kept.Calls);
        }
    }
}
