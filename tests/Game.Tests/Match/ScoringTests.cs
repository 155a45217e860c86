/*
 * Checks points, combo and victory by firing real shots at small hand-made boards. Play publishes
 * the layout, builds the scene and waits for a loaded launcher; FireStraightUp then sets the
 * colour of the shot and runs frames until the shot has taken effect. Changes to the level's table
 * have to come before Play, which publishes it.
 */
using System.Numerics;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class ScoringTests : IDisposable
{
    private const int Level = 4;

    // A straight-up shot lands under the two 2s of the top row; the four 3s hang from the right one.
    private static readonly string[] PopThreeDropFour =
    [
        "1 1 . . . 2 2 . . . .",
        ". . . . . . 3 3 . .",
        ". . . . . . . 3 3 . .",
    ];

    // The same pair of 2s beside bubbles of every colour the combo reward can give.
    private static readonly string[] PopThreeKeepColours = [". 1 2 3 . 2 2 . . . ."];

    private readonly LevelTables _tables = new();
    private MatchScene? _scene;

    private GameplayController Controller => _scene!.Controller;

    public void Dispose()
    {
        _scene?.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// Three popped and four fallen bubbles at 10 points each make 70.
    /// </summary>
    [Fact]
    public void A_shot_that_pops_three_bubbles_and_lets_four_fall_scores_seventy()
    {
        Play(PopThreeDropFour);

        FireStraightUp(2);

        Assert.Equal(70, Controller.CurrentScore);
        Assert.Equal("70", Controller.txtScore.text);
        Assert.False(Controller.gameEnded);
    }

    /// <summary>
    /// The count after the shot decides: 5 and 11 become 6 and 12, multiples of six, while 4 and 6
    /// become 5 and 7. The next bubble is set to colour 1 beforehand, so a 2 or 3 can only come
    /// from the reward.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(11, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void Every_sixth_popping_shot_in_a_row_turns_the_loaded_bubble_into_colour_two_or_three(int combo, bool recoloured)
    {
        Play(PopThreeKeepColours);
        Controller.ComboCount = combo;

        FireStraightUp(2, nextLoaded: 1);

        Assert.Equal(combo + 1, Controller.ComboCount);
        if (recoloured)
        {
            Assert.Contains(Controller._loadedBubble!.ID, new[] { 2, 3 });
        }
        else
        {
            Assert.Equal(1, Controller._loadedBubble!.ID);
        }
    }

    /// <summary>
    /// The count stands at 5, so a popping shot would have earned the reward; this one of colour 1
    /// finds no group under the 2s and resets it to 0.
    /// </summary>
    [Fact]
    public void A_shot_that_pops_nothing_breaks_the_combo()
    {
        Play(PopThreeKeepColours);
        Controller.ComboCount = 5;

        FireStraightUp(1, nextLoaded: 1);

        Assert.Equal(0, Controller.ComboCount);
        Assert.Equal(1, Controller._loadedBubble!.ID);
    }

    /// <summary>
    /// The score stays at 30, three bubbles at 10 points, although the whole board is emptied, so
    /// the bubbles brought down by the win add nothing.
    /// </summary>
    [Fact]
    public void Rescuing_the_last_squirrel_brings_the_board_down_without_points_and_wins_the_level()
    {
        _tables.Level(Level, squirrels: 1);
        Play(["1 1 . . . 2 201 . . . .", ". . . . . . 3 3 . .", ". . . . . . . 3 3 . ."]);

        FireStraightUp(2);

        Assert.Equal(1, Controller.CurrentSquirrel);
        Assert.True(Controller.gameEnded);
        Assert.Equal(30, Controller.CurrentScore);
        Assert.Empty(_scene!.Controller._bubbleBoard!.getBubbleList()!);
    }

    private void Play(string[] layout)
    {
        _tables.Layout(Level, layout).Publish();
        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, Level);
        _scene.PlayUntilLoaded();
    }

    /// <summary>Fires a bubble of <paramref name="color"/> straight up and plays until its pops and falls have started.</summary>
    private void FireStraightUp(int color, int? nextLoaded = null)
    {
        // Overrides the colour the supply dealt, so the outcome doesn't depend on the random
        // sequence.
        Controller._loadedBubble!.SetBubbleColor(color, false);
        _scene!.Shoot(_scene!.LoadedSpot + new Vector3(0, 3, 0));
        if (nextLoaded is { } next)
        {
            // The next bubble is recoloured while the shot is still on its way, before the landing
            // can trigger a combo reward that this would overwrite.
            Assert.True(_scene.Game.FramesUntil(() => Controller._loadedBubble is not null));
            Controller._loadedBubble!.SetBubbleColor(next, false);
        }
        // An empty flying list means the shot has landed; the three extra frames let its
        // consequences begin.
        Assert.True(_scene.Game.FramesUntil(() => Controller._flyingBubbles.Count == 0));
        _scene.Game.Frames(3);
    }
}
