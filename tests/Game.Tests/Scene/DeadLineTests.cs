/*
 * Checks how DeadLineFlicker drives the alpha of its SpriteRenderer from the height of the lowest
 * bubble, the end of the match and the reduced-motion option. The constructor builds a small world
 * of a controller, a board and the line, without loading a scene. Each test then writes
 * lowestBubblePos by hand, steps frames of 1/60 s and reads the colour, so it relies on the board
 * leaving that value alone.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Scene;

public sealed class DeadLineTests : IDisposable
{
    /// <summary>
    /// Has to exist before the constructor body runs, because HeadlessGame resets the world that
    /// the objects are then added to.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly TemporaryStores _stores = new();
    private readonly GameplayController _controller;
    private readonly BubbleBoardEndless _board;
    private readonly SpriteRenderer _line;

    public DeadLineTests()
    {
        _controller = new GameObject("Gameplay").AddComponent<GameplayController>();
        _board = new GameObject("ModeEndless").AddComponent<BubbleBoardEndless>();
        _board.didFinishLoading = true;
        var line = new GameObject("DeadLine");
        _line = line.AddComponent<SpriteRenderer>();
        line.AddComponent<DeadLineFlicker>();
    }

    public void Dispose() => _stores.Dispose();

    [Fact]
    public void The_line_is_invisible_while_the_lowest_bubble_keeps_above_it()
    {
        _board.lowestBubblePos = -0.4f;
        _game.Frames(3);

        Assert.Equal(0f, _line.color.a);
    }

    /// <summary>
    /// A cycle lasts 0.9 s, or 54 frames, and the next one starts on frame 55. Frame 70 is
    /// therefore 15 frames into the second cycle and shows 192, just as frame 15 does.
    /// </summary>
    [Theory]
    [InlineData(6, 255)]
    [InlineData(15, 192)]
    [InlineData(21, 128)]
    [InlineData(27, 64)]
    [InlineData(33, 0)]
    [InlineData(39, 64)]
    [InlineData(45, 128)]
    [InlineData(51, 192)]
    [InlineData(55, 255)]
    [InlineData(60, 255)]
    [InlineData(70, 192)]
    public void Below_the_warning_height_the_line_flickers_in_steps_every_0_9_seconds(int frames, int alpha)
    {
        _board.lowestBubblePos = -0.6f;

        _game.Frames(frames);

        Assert.Equal(alpha / 255f, _line.color.a, 0.0001f);
        Assert.Equal(1f, _line.color.r);
    }

    [Fact]
    public void A_cycle_restarts_from_the_top_once_it_has_run_its_course()
    {
        _board.lowestBubblePos = -0.6f;
        _game.Frames(55);
        var flicker = _line.GetComponent<DeadLineFlicker>()!;

        Assert.Equal(0f, flicker.time);
    }

    [Fact]
    public void Climbing_back_above_hides_the_line_at_once_and_the_phase_is_kept()
    {
        _board.lowestBubblePos = -0.6f;
        _game.Frames(15);
        _board.lowestBubblePos = 0.2f;
        _game.Frames(5);
        Assert.Equal(0f, _line.color.a);

        // Only frames spent below the height advance the phase: 15 + 6 = 21 gives 128, as in the
        // table above. A phase that had restarted would show 255 after 6 frames.
        _board.lowestBubblePos = -0.6f;
        _game.Frames(6);
        Assert.Equal(128 / 255f, _line.color.a, 0.0001f);
    }

    [Fact]
    public void After_the_match_ended_the_line_stays_opaque_wherever_the_board_is()
    {
        _board.lowestBubblePos = -0.6f;
        _game.Frames(30);
        _controller.gameEnded = true;

        _game.Frames(10);
        Assert.Equal(1f, _line.color.a);
        _board.lowestBubblePos = 1f;
        _game.Frames(10);
        Assert.Equal(1f, _line.color.a);
    }

    [Theory]
    [InlineData(-0.6f, DeadLineFlicker.CalmAlpha)]
    [InlineData(0.2f, 0f)]
    public void With_reduced_motion_the_warning_shows_steadily_instead_of_flickering(float lowest, float alpha)
    {
        PlayerOptions.ReducedMotion = true;
        _board.lowestBubblePos = lowest;
        // Sixty frames outlast a full flicker cycle, so a single distinct alpha in the set proves
        // a steady line.
        var seen = new HashSet<float>();

        for (int frame = 0; frame < 60; frame++)
        {
            _game.Frames(1);
            seen.Add(_line.color.a);
        }

        Assert.Equal([alpha], seen);
    }
}
