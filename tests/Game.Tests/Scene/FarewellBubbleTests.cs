/*
 * Checks that a press after the end of a match shoots the bubbles left in the two slots up and out
 * of the world, and that it does so only after a delay of four seconds. The constructor fills the
 * controller's slots with two real bubbles beside a GameOverShootBubble. The tests then raise one
 * of the controller's end flags, let game time pass and press through the scripted pointer.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Scene;

public sealed class FarewellBubbleTests
{
    private readonly HeadlessGame _game = new();
    private readonly GameplayController _controller;
    private readonly Bubble _loaded;
    private readonly Bubble _waiting;

    public FarewellBubbleTests()
    {
        _controller = new GameObject("Gameplay").AddComponent<GameplayController>();
        new GameObject("Farewell").AddComponent<GameOverShootBubble>();
        var template = BubbleTemplateFactory.Create();
        _loaded = Slot(template, new Vector3(0f, -3.55f, 0f));
        _waiting = Slot(template, new Vector3(-1.05f, -3.87f, 0f));
        _controller._loadedBubble = _loaded;
        _controller._waitingBubble = _waiting;
        // One frame lets the new components start before a test raises a flag.
        _game.Frames(1);
    }

    public static TheoryData<string> Ends => ["gameEnded", "isEndNow", "isOk"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void From_four_seconds_after_any_end_a_press_sends_both_bubbles_off(string end)
    {
        End(end);
        // The early press lands at 3.9 s. Had it launched anything, the bubbles would be gone 2.5
        // s later, since a real launch below removes them within 2.1 s.
        _game.Seconds(3.9f);
        Press();
        _game.Seconds(2.5f);
        Assert.True(_loaded.IsAlive() && _waiting.IsAlive());

        Press();
        Assert.True(Rising(_loaded) && Rising(_waiting));
        _game.Seconds(2.1f);
        Assert.False(_loaded.IsAlive());
        Assert.False(_waiting.IsAlive());
        Assert.Equal(0, _controller.CurrentScore);
    }

    [Fact]
    public void While_the_match_runs_a_press_launches_nothing()
    {
        _game.Seconds(5f);
        Press();
        _game.Seconds(2.5f);

        Assert.True(_loaded.IsAlive() && _waiting.IsAlive());
        Assert.Same(_loaded, _controller._loadedBubble);
    }

    [Fact]
    public void A_second_press_does_not_kick_a_bubble_already_on_its_way()
    {
        _controller._waitingBubble = null;
        End("gameEnded");
        _game.Seconds(4f);
        Press();
        _game.Seconds(0.5f);
        var body = _loaded.GetComponent<Rigidbody2D>()!;
        float rise = body.velocity.Y;

        // A second kick would raise the upward speed again. Without one, gravity lowers it during
        // the two frames that Press runs.
        Press();

        Assert.Null(_controller._loadedBubble);
        Assert.True(body.velocity.Y < rise, "only gravity acts on it after the second press");
    }

    private void End(string end)
    {
        switch (end)
        {
            case "gameEnded": _controller.gameEnded = true; break;
            case "isEndNow": _controller.isEndNow = true; break;
            default: _controller.isOk = true; break;
        }
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the game sees both; a press thus
    /// costs two frames of game time.
    /// </summary>
    private void Press()
    {
        _game.Host.ScriptedInput.PointerDown(new Vector2(360, 640));
        _game.Frames(1);
        _game.Host.ScriptedInput.PointerUp();
        _game.Frames(1);
    }

    /// <summary>
    /// A bubble resting in its slot fails on isKinematic, and one without a body fails the pattern
    /// as a whole.
    /// </summary>
    private static bool Rising(Bubble b) => b.GetComponent<Rigidbody2D>() is { isKinematic: false, velocity.Y: > 0f };

    private static Bubble Slot(GameObject template, Vector3 position)
    {
        var bubble = EngineObject.Instantiate(template, position).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(3, false);
        return bubble;
    }
}
