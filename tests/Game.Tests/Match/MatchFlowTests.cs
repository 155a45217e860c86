/*
 * Follows a match through pausing, winning, losing and the endless mode's own endings, checking
 * which menu, banner, button and clock state belongs to each moment. Puzzle tests go through Play,
 * which lays out a two-bubble board, and FireStraightUp, whose colour decides between a win and a
 * miss. Endless tests publish default tables and build their scene themselves. Tables have to be
 * published before the scene exists, and many checks depend on how much game time has passed, so
 * values are often read into locals before time moves on.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Match;

public sealed class MatchFlowTests : IDisposable
{
    private const int Level = 6;

    // A straight-up shot of colour 2 clears the board; one of colour 1 pops nothing.
    private static readonly string[] Pair = [". . . . . 2 2 . . . ."];

    private readonly LevelTables _tables = new();
    /// <summary>
    /// Built inside each test, after the tables are ready; Dispose therefore allows for a test that
    /// failed before it had a scene.
    /// </summary>
    private MatchScene? _scene;

    private GameplayController Controller => _scene!.Controller;

    private GameSceneController Flow => (GameSceneController)Controller.gameSceneController!;

    public void Dispose()
    {
        _scene?.Dispose();
        _tables.Dispose();
    }

    [Theory]
    [InlineData("during the intro", false, false)]
    [InlineData("during play", true, false)]
    [InlineData("during play, twice", true, true)]
    [InlineData("after the level was won", false, false)]
    public void The_back_key_pauses_and_resumes_a_running_match_only(string when, bool pausedByFirst, bool pressAgain)
    {
        Play(shots: 30, untilLoaded: when != "during the intro");
        if (when == "after the level was won")
        {
            FireStraightUp(2);
        }

        Back();
        // The result of the first press is kept here because a second press would overwrite it.
        bool paused = Controller.gamePaused;
        bool menuShown = Flow.PauseMenu!.activeSelf;
        if (pressAgain)
        {
            Back();
        }

        Assert.Equal(pausedByFirst, paused);
        Assert.Equal(pausedByFirst, menuShown);
        Assert.Equal(pausedByFirst && !pressAgain, Controller.gamePaused);
        Assert.Equal(pausedByFirst && !pressAgain, Flow.PauseMenu.activeSelf);
    }

    [Fact]
    public void A_won_level_locks_the_pause_button_and_shows_the_win_menu()
    {
        Play(shots: 4);

        FireStraightUp(2);
        // Read before time moves on, to show that the button locks with the win and not first with
        // the menu.
        bool lockedAtOnce = !Flow.PauseButton!.interactable;
        _scene!.Game.Seconds(6);

        Assert.True(lockedAtOnce);
        Assert.True(Flow.WinMenu!.activeSelf);
        Assert.False(Flow.LoseMenu!.activeSelf);
    }

    [Fact]
    public void A_lost_level_stops_the_clock_slides_the_banner_and_shows_the_lose_menu_four_and_a_half_seconds_later()
    {
        Play(shots: 1);
        var banner = Controller.tipsController!.gameOver!;
        var bannerAtRest = banner.localPosition;

        FireStraightUp(1);
        _scene!.Game.Seconds(0.5f);
        var bannerShown = banner.localPosition;
        bool clockHeld = !Controller.countDown!.isDown;
        // 0.5 s and 3.95 s make 4.45 s, when the menu must still be hidden; another 0.1 s makes
        // 4.55 s, when it must show.
        _scene.Game.Seconds(3.95f);
        bool menuEarly = Flow.LoseMenu!.activeSelf;
        _scene.Game.Seconds(0.1f);

        Assert.NotEqual(bannerAtRest, bannerShown);
        Assert.True(clockHeld);
        Assert.False(menuEarly);
        Assert.True(Flow.LoseMenu.activeSelf);
        // The pause menu is hidden by a scale of zero here, which is why this looks at the scale
        // and not at activeSelf.
        Assert.Equal(Vector3.Zero, Flow.PauseMenu!.transform.localScale);
        _scene.Game.Seconds(0.5f);
        Assert.False(Controller.gameVoiceController!.enabled);
    }

    [Fact]
    public void An_endless_match_that_reaches_its_score_target_goes_straight_to_the_defeat_sequence()
    {
        _tables.Publish();
        _scene = new MatchScene(GlobalData.GameMode.ENDLESS_MODE, 1);
        _scene.PlayUntilLoaded();
        // Lowered only once play has begun, so that the first points scored reach the target.
        Controller.EndlessTargetScore = 1;
        var banner = Controller.tipsController!.gameOver!;
        var bannerAtRest = banner.localPosition;

        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        Assert.True(_scene.Game.FramesUntil(() => Controller.gameEnded));
        // The lose menu is up after 2.55 s here, before the 4.5 s a puzzle defeat takes, and the
        // game-over banner has not moved.
        _scene.Game.Seconds(2.55f);

        Assert.True(Controller.gamePaused);
        Assert.False(Flow.PauseButton!.interactable);
        Assert.True(Flow.LoseMenu!.activeSelf);
        Assert.Equal(bannerAtRest, banner.localPosition);
    }

    [Fact]
    public void An_endless_board_dropped_by_the_score_target_grows_no_new_row()
    {
        _tables.Publish();
        _scene = new MatchScene(GlobalData.GameMode.ENDLESS_MODE, 1);
        _scene.PlayUntilLoaded();
        var board = EngineObject.FindObjectOfType<BubbleBoardEndless>()!;
        Controller.EndlessTargetScore = 1;

        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        Assert.True(_scene.Game.FramesUntil(() => Controller.gameEnded));
        // Counted at the moment the match ends; three more seconds would give a wrongly growing
        // board time to add a row.
        int rows = board._currentRowCount;
        _scene.Game.Seconds(3);

        Assert.Empty(board._bubbleList);
        Assert.Equal(rows, board._currentRowCount);
        Assert.True(Flow.LoseMenu!.activeSelf);
    }

    [Theory]
    [InlineData("the end-now button", "the back key")]
    [InlineData("the time's-up confirm", "the back key")]
    [InlineData("the time's-up confirm", "the pause button")]
    public void Neither_pause_control_brings_an_endless_match_back_once_the_player_ended_it(string ending, string control)
    {
        _tables.Publish();
        _scene = new MatchScene(GlobalData.GameMode.ENDLESS_MODE, 1);
        _scene.PlayUntilLoaded();
        var board = EngineObject.FindObjectOfType<BubbleBoardEndless>()!;
        if (ending == "the end-now button")
        {
            // The end-now button is pressed from the pause menu, so the match is paused first.
            Back();
            EngineObject.FindObjectOfType<ButtonEndNow>()!.TestFunc();
        }
        else
        {
            // A count of 1 brings the clock to its stop soon, and Ok then confirms the time's-up
            // tip.
            Controller.countDown!.count = 1;
            Assert.True(_scene.Game.FramesUntil(() => Controller.countDown.isStop));
            Controller.tipsController!.Ok();
        }
        _scene.Game.Seconds(3);
        // The two endings need not leave the same pause state, so the test only demands that the
        // control leaves it unchanged, with the pause menu agreeing.
        bool paused = Controller.gamePaused;

        if (control == "the back key")
        {
            Back();
        }
        else
        {
            Flow.PauseGame();
        }
        _scene.Game.Seconds(1);

        Assert.Equal(paused, Controller.gamePaused);
        Assert.Equal(paused, Flow.PauseMenu!.activeSelf);
        Assert.False(Controller.countDown!.isDown);
        Assert.Empty(board._bubbleList);
    }

    [Fact]
    public void The_endless_level_up_keeps_the_score_as_the_next_level_s_start_and_shows_its_menu_after_the_cheer()
    {
        _tables.Publish();
        _scene = new MatchScene(GlobalData.GameMode.ENDLESS_MODE, 1);
        _scene.PlayUntilLoaded();
        // The old record of 300 lies below 1200, so the sequence has to replace it.
        PlayerRecords.SetEndlessHighScore(300);
        Controller.CurrentScore = 1200;
        // Counted beforehand because bubbles already in the scene are in the later total too; the
        // difference gives the ten launched during the cheer.
        int bubbles = EngineObject.FindObjectsOfType<Bubble>().Count;

        Controller.StartCoroutine(Controller.StartEndlessVictorySequence());
        _scene.Game.Seconds(1.05f);
        int launched = EngineObject.FindObjectsOfType<Bubble>().Count - bubbles;
        bool menuDuringCheer = Flow.EndlessWinMenu!.activeSelf;
        _scene.Game.Seconds(2.1f);

        Assert.Equal(10, launched);
        Assert.False(menuDuringCheer);
        Assert.True(Flow.EndlessWinMenu.activeSelf);
        Assert.Equal(1200, Controller.EndlessLastScore);
        Assert.Equal(1200, Controller.CurrentScore);
        Assert.Equal("1200", Controller.txtEndlessWinScore.text);
        Assert.Equal(1200, PlayerRecords.GetEndlessHighScore());
        Assert.Equal("", _scene.SavedProgress);
    }

    [Fact]
    public void Handing_the_score_over_keeps_the_lose_menu_and_its_way_out_on_screen()
    {
        Play(shots: 1);
        FireStraightUp(1);
        _scene!.Game.Seconds(5);

        Controller.PlayADAndSubmitScores();
        _scene.Game.Frames(1);

        Assert.True(Controller.isSubmited);
        // Activity and scale are both checked, since a menu can be hidden through either.
        Assert.True(Flow.LoseMenu!.activeInHierarchy);
        Assert.Equal(Vector3.One, Flow.LoseMenu.transform.localScale);
    }

    private void Play(int shots, bool untilLoaded = true)
    {
        _tables.Level(Level, shots: shots).Layout(Level, Pair).Publish();
        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, Level);
        if (untilLoaded)
        {
            Assert.True(_scene.Game.FramesUntil(() => Controller._loadedBubble is { isMoving: false }));
        }
        else
        {
            // Ten frames end well inside the intro, whose opening pause alone takes half a second.
            _scene.Game.Frames(10);
        }
    }

    private void FireStraightUp(int color)
    {
        Controller._loadedBubble!.SetBubbleColor(color, false);
        _scene!.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        // Waits for the end of the match or, if it goes on, until nothing flies and
        // needUpdateBullet is cleared. && binds tighter than ||, so a finished match stops the
        // wait at once.
        Assert.True(_scene.Game.FramesUntil(() => Controller.gameEnded || Controller._flyingBubbles.Count == 0 && !Controller.needUpdateBullet));
        _scene.Game.Frames(2);
    }

    /// <summary>The back key pressed for one frame and let go.</summary>
    private void Back()
    {
        _scene!.Game.Input.TapKey(KeyCode.Escape);
        _scene.Game.Frames(2);
    }
}
