/*
 * Checks the pictures and animations of bubbles rather than their rules. One group of tests
 * inspects the shared art and the look's animation states directly; the other puts a bubble from
 * the template into a BoardWorld, starts a pop, touch or thaw, and reads scale, colour and sprite
 * after a number of frames. Pixels and BytesComparer let sprites be compared by their image
 * content instead of by reference.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

[Collection(GlobalStateCollection.Name)]
public sealed class BubbleLookTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_kind_and_every_colour_variant_has_its_own_picture()
    {
        var art = BubbleArt.Shared;
        Sprite[] all = [.. art.BubbleSprites, .. art.BubbleRingSprites, .. art.ChangingBubbleSprites, .. art.BlankBubbleSprites, .. art.FrostSprites, art.Squirrel];

        Assert.Equal(16, art.BubbleSprites.Count);
        Assert.All(new[] { art.BubbleRingSprites, art.ChangingBubbleSprites, art.BlankBubbleSprites }, set => Assert.Equal(10, set.Count));
        // Two sprites with identical pixels would collapse into one entry and make the distinct
        // count fall short of the total.
        Assert.Equal(all.Length, all.Select(Pixels).Distinct(new BytesComparer()).Count());
    }

    [Fact]
    public void The_looks_offer_every_state_the_bubbles_play()
    {
        var look = BubbleLookAnimations.Look;

        Assert.All(
            new[] { "Touched", "Broken", "BombBroken" }.Concat(Enumerable.Range(1, 20).Select(id => "Touched-ID-" + id)),
            state => Assert.True(look.HasState(state), state));
    }

    [Theory]
    [InlineData(3, "Broken")]
    [InlineData(20, "BombBroken")]
    public void A_breaking_look_swells_and_fades_out(int value, string state)
    {
        var bubble = EngineObject.Instantiate(_world.BubbleTemplate).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(value, false);
        _world.Frames(1);
        _world.Controller.StartCoroutine(bubble.kill());
        _world.Frames(2);
        var renderer = bubble.ShowingPart!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(state, bubble.ShowingPart.GetComponent<Animator>()!.currentState);

        // The look can still be read after these frames because a popped bubble is removed only
        // about two seconds after it breaks.
        _world.Frames(30);

        Assert.True(bubble.ShowingPart.transform.localScale.X > 1.3f);
        Assert.Equal(0f, renderer.color.a);
    }

    [Fact]
    public void A_touch_wobbles_the_look_and_settles_back_on_its_resting_shape()
    {
        var bubble = EngineObject.Instantiate(_world.BubbleTemplate).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(5, true);
        _world.Frames(6);

        // Six frames land in the middle of the wobble; the scale must later return to exactly 1,
        // with no remainder left over.
        Assert.NotEqual(1f, bubble.ShowingPart!.transform.localScale.X);

        _world.Frames(30);

        Assert.Equal(1f, bubble.ShowingPart.transform.localScale.X);
        Assert.Equal(1f, bubble.ShowingPart.transform.localScale.Y);
    }

    [Fact]
    public void Thawing_cracks_the_frost_and_fades_it_away()
    {
        var bubble = EngineObject.Instantiate(_world.BubbleTemplate).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(204, false);
        var frost = bubble.FrostOverlay!.GetComponent<SpriteRenderer>()!;
        var whole = frost.sprite;

        bubble.UnFreeze();
        _world.Frames(15);

        // The frost changes its sprite first and is still fading at this point; it takes the
        // further frames below to reach zero alpha.
        Assert.NotSame(whole, frost.sprite);
        _world.Frames(30);
        Assert.Equal(0f, frost.color.a);
        Assert.False(bubble.isFreezed);
    }

    // The looks share an atlas: a look's picture is its own rectangle of it.
    private static byte[] Pixels(Sprite sprite)
    {
        var texture = sprite.texture;
        var rgba = new byte[texture.ByteCount];
        texture.CopyPixelsTo(rgba);
        int x = (int)sprite.rect.x, y = (int)sprite.rect.y, width = (int)sprite.rect.width, height = (int)sprite.rect.height;
        var own = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
        {
            // Copies one row of the sprite's rectangle, at 4 bytes per pixel. In an atlas 10
            // pixels wide, a sprite at x = 2, y = 1 would start at byte (1 × 10 + 2) × 4 = 48.
            rgba.AsSpan(((y + row) * texture.width + x) * 4, width * 4).CopyTo(own.AsSpan(row * width * 4));
        }
        return own;
    }

    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so this keeps the hash contract. Pictures of the same
        /// size share a hash and are told apart by Equals.
        /// </summary>
        public int GetHashCode(byte[] obj) => obj.Length;
    }
}
