/*
 * Exercises small display helpers: the round card, the component that stops animations and removes
 * its object, the colour adapter for world text and the endless background fixture. Each test
 * builds its objects by hand and advances the shared headless game where the helper works over
 * frames.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.UI.Visuals;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class AnimationHelperTests
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so each one gets its own world.
    /// </summary>
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The card shows max - round: 5 - 2 = 3 and 5 - 4 = 1. At zero it says GO, and round 7 of 5
    /// gives the same, not -2.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "3", "turns")]
    [InlineData(5, 4, "1", "turns")]
    [InlineData(5, 5, "GO", "finale")]
    [InlineData(5, 7, "GO", "finale")]
    public void The_round_card_counts_the_rounds_left_and_then_announces_the_final(int max, int round, string value, string kind)
    {
        var card = new GameObject("Card").AddComponent<TurnCardManager>();
        card.subValue = new GameObject("Value").AddComponent<Text>();
        card.subType = new GameObject("Type").AddComponent<Text>();

        card.TurnCard(max, round);

        Assert.Same(card, TurnCardManager.instance);
        Assert.Equal(value, card.subValue.text);
        Assert.Equal(kind, card.subType.text);
    }

    [Fact]
    public void DisableAnimator_stops_both_kinds_of_animation_and_Suicide_removes_the_object_a_tenth_later()
    {
        var go = new GameObject("Sparkle");
        var animator = go.AddComponent<Animator>();
        var animation = go.AddComponent<Animation>();
        var helper = go.AddComponent<DisableAnimator>();
        _game.Frames();

        helper.disableAnimator();
        helper.Suicide();
        // The samples at 0.05 and 0.15 seconds lie on either side of the tenth of a second, so
        // both a removal at once and a late one would fail.
        _game.Seconds(0.05f);
        bool aliveEarly = go.IsAlive();
        _game.Seconds(0.1f);

        Assert.False(animator.enabled);
        Assert.False(animation.enabled);
        Assert.True(aliveEarly);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void The_colour_adapter_keeps_the_world_text_in_the_colour_it_holds()
    {
        var mesh = new GameObject("Score").AddComponent<TextMesh>();
        mesh.color = Color.Red;
        var adapter = mesh.gameObject.AddComponent<MeshAnimationAdapter>();
        _game.Frames();
        // On its first frame the adapter takes over the text's red; if it began with a colour of
        // its own, it would repaint the text.
        Assert.Equal(Color.Red, adapter.color);

        adapter.color = Color.White.WithAlpha(0.5f);
        // From here the flow is reversed: the adapter's colour is written to the mesh on the next
        // frame.
        _game.Frames();

        Assert.Equal(Color.White.WithAlpha(0.5f), mesh.color);
    }

    [Fact]
    public void The_endless_background_fixture_hides_itself()
    {
        var fixture = new GameObject("Endless Background").AddComponent<BGEndless>();

        _game.Frames();

        Assert.False(fixture.gameObject.activeSelf);
    }
}
