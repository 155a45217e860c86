/*
 * Plays the real match scene from the outside and checks what its menus, clock, board and end
 * sequences do to the match, the scene and the saved records. A test loads a run for a mode and
 * level, lets the intro run out with PlayUntilStarted, then clicks buttons by name or sets state
 * directly, steps frames and reads the result. Disposing the run removes its stores, while game
 * mode, level and volume are class-wide state that outlives a scene change within the run.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Tests.Data;
using BubbleGrove.Game.Tests.Match;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// records, the game mode and the world are shared by the whole process.
/// </summary>
[Collection(RecordsStoresCollection.Name)]
public sealed class GameSceneFlowTests
{
    private const GlobalData.GameMode Endless = GlobalData.GameMode.ENDLESS_MODE;
    private const GlobalData.GameMode Puzzle = GlobalData.GameMode.PUZZLE_MODE;

    [Theory]
    [InlineData(Endless)]
    [InlineData(Puzzle)]
    public void Pausing_holds_the_match_and_the_clock_and_resuming_gives_both_back(GlobalData.GameMode mode)
    {
        using var run = MatchScene.Loaded(mode);
        run.PlayUntilStarted();
        var pause = run.Flow.PauseButton!;

        run.Click(pause);
        Assert.True(run.Controller.gamePaused);
        // isDown is the running flag that pausing toggles in both modes. It is separate from
        // isStop, which stays set throughout a puzzle match, so resuming a puzzle restores isDown
        // without starting a countdown.
        Assert.False(run.Clock.isDown);
        Assert.True(run.Flow.PauseMenu!.activeSelf);
        Assert.False(pause.interactable);

        run.Click(run.ButtonNamed("Resume"));
        Assert.False(run.Controller.gamePaused);
        Assert.True(run.Clock.isDown);
        Assert.False(run.Flow.PauseMenu.activeSelf);
        Assert.True(pause.interactable);
    }

    [Fact]
    public void A_paused_endless_match_keeps_its_time_on_the_clock()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);
        string shown = run.Clock.text!.text;

        run.Game.Seconds(5f);

        Assert.Equal(shown, run.Clock.text.text);
    }

    /// <summary>
    /// Winning level 37 queues 38, while 120 queues itself again, so the queued number does not run
    /// past 120.
    /// </summary>
    [Theory]
    [InlineData(37, 38)]
    [InlineData(120, 120)]
    public void Next_after_a_won_puzzle_level_opens_the_map_with_the_next_levels_dialog_queued(int won, int queued)
    {
        using var run = MatchScene.Loaded(Puzzle, won);
        run.PlayUntilStarted();
        // The menu is opened directly, so the test covers the button and not the way a level is
        // won.
        run.Flow.WinMenu!.SetActive(true);

        // The name alone would not do: ButtonNamed also searches inactive menus and insists on a
        // single match, and EndlessWinMenu has a "Next" of its own.
        run.Click(run.ButtonNamed("Next", under: "WinMenu"));
        run.Game.Frames(1);

        Assert.Equal(SceneNames.LevelSelect, SceneManager.GetActiveScene().name);
        Assert.True(LevelSelectController.needShowPlayDialog);
        Assert.Equal(queued, LevelSelectController.QueuedLevel);
    }

    [Theory]
    [InlineData(Puzzle, SceneNames.LevelSelect)]
    [InlineData(Endless, SceneNames.Home)]
    public void Home_leads_to_the_map_from_a_puzzle_level_and_to_the_home_screen_from_an_endless_match(GlobalData.GameMode mode, string scene)
    {
        using var run = MatchScene.Loaded(mode);
        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);

        run.Click(run.ButtonNamed("Home", under: "PauseMenu"));
        // The scene change needs a further frame to take hold before the active scene can be
        // checked.
        run.Game.Frames(1);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        // A controller still found here would mean that objects of the match had outlived its
        // scene.
        Assert.Null(EngineObject.FindObjectOfType<GameplayController>());
    }

    [Fact]
    public void A_new_match_clears_the_maps_pending_unlock_and_the_due_fade()
    {
        LevelSelectController.NewUnlockedLevel = 12;
        LevelSelectController.needUpdateMoveSquirrelIcon = true;
        GameSceneController.needShowFade = true;

        using var run = MatchScene.Loaded(Puzzle, 11);
        run.Game.Frames(1);

        // -1 is the value for no pending unlock.
        Assert.Equal(-1, LevelSelectController.NewUnlockedLevel);
        Assert.False(LevelSelectController.needUpdateMoveSquirrelIcon);
        Assert.False(GameSceneController.needShowFade);
    }

    [Fact]
    public void The_settings_panel_is_reached_from_the_pause_menu_and_leads_back_to_it()
    {
        using var run = MatchScene.Loaded(Puzzle);
        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);

        run.Click(run.ButtonNamed("Settings"));
        Assert.False(run.Flow.PauseMenu!.activeSelf);
        Assert.True(run.Flow.OptionMenu!.activeSelf);

        run.Click(run.ButtonNamed("Back"));
        Assert.True(run.Flow.PauseMenu.activeSelf);
        Assert.False(run.Flow.OptionMenu.activeSelf);
        Assert.True(run.Controller.gamePaused);
    }

    [Fact]
    public void The_match_settings_turn_the_volumes_by_the_focus_keys_and_switch_reduced_motion_during_the_match()
    {
        using var run = MatchScene.Loaded(Puzzle);
        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);
        run.Click(run.ButtonNamed("Settings"));
        var panel = run.Flow.OptionMenu!;
        var rows = new[] { "Music Volume", "Effects Volume", "Full Screen", "Reduced Motion" }.Select(row => panel.transform.Find("Panel")?.Find(row)).ToList();

        // The sound switch comes first in the focus order, the music slider next.
        run.Game.TapKey(Engine.Input.KeyCode.Tab);
        run.Game.Frames(1);
        run.Game.TapKey(Engine.Input.KeyCode.Tab);
        run.Game.Frames(1);
        // The key acts on whatever holds the focus, so this step depends on the two Tab presses
        // before it. One step leaves the option at 60, which reaches the music mix as 60 / 100 =
        // 0.6.
        run.Game.TapKey(Engine.Input.KeyCode.LeftArrow);
        run.Game.Frames(1);
        // Click on the run takes only a Button, so the toggle is clicked by its position. That
        // position serves as a screen point without any camera conversion, which holds as long as
        // the panel is not on a world-space canvas.
        var reduced = rows[3]!.GetComponentInChildren<Engine.UI.Controls.Toggle>()!.transform.position;
        run.Game.Click(new Vector2(reduced.X, reduced.Y));
        run.Game.Frames(1);

        Assert.All(rows, Assert.NotNull);
        Assert.Equal(60, PlayerOptions.MusicVolume);
        Assert.Equal(0.6f, SoundMix.Music.volume, 3);
        Assert.True(PlayerOptions.ReducedMotion);
    }

    [Theory]
    [InlineData(Puzzle, 7)]
    [InlineData(Endless, 1)]
    public void Restarting_loads_a_fresh_match_of_the_same_mode_and_level_and_keeps_the_sound_holder(GlobalData.GameMode mode, int level)
    {
        using var run = MatchScene.Loaded(mode, level);
        run.PlayUntilStarted();
        // Controller searches the world on each access, so the old instance has to be held here to
        // be compared with the one found after the restart.
        var before = run.Controller;
        var sounds = BaseManager.GetInstance();
        run.Click(run.Flow.PauseButton!);

        run.Click(run.ButtonNamed("Restart", under: "PauseMenu"));
        run.Game.Frames(1);

        var after = run.Controller;
        Assert.NotSame(before, after);
        Assert.False(before.IsAlive());
        Assert.False(after.gameStarted);
        Assert.False(after.gamePaused);
        Assert.Equal(mode, GlobalData.gameMode);
        Assert.Equal(level, GlobalData.GetCurrentLevel());
        // Needed because the Same check below would also pass if both lookups gave null.
        Assert.NotNull(sounds);
        Assert.Same(sounds, BaseManager.GetInstance());
        Assert.Single(EngineObject.FindObjectsOfType<BaseManager>());
    }

    [Fact]
    public void The_sound_switch_mutes_writes_both_records_and_the_next_match_comes_up_muted()
    {
        using var run = MatchScene.Loaded(Puzzle);
        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);
        run.Click(run.ButtonNamed("Settings"));
        var soundSwitch = run.Flow.OptionMenu!.GetComponentInChildren<CustomToggle>()!;
        Assert.True(soundSwitch.toggleState);

        run.Click(run.ButtonNamed("SoundSwitch"));
        Assert.False(soundSwitch.toggleState);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal("False", PlayerRecords.GetGameMusic());
        // Reopens the stores from disk, so the next check proves that the setting was saved and
        // not merely held in memory.
        run.Stores.Restart();
        Assert.False(PlayerRecords.GetAudioEnable());

        run.Click(run.ButtonNamed("Back"));
        run.Click(run.ButtonNamed("Restart", under: "PauseMenu"));
        // HeadlessGame sets the volume to 1 only when it is created, and the restart stays in the
        // same one. The check that follows therefore shows that the new match comes up muted,
        // before its settings panel has been opened.
        run.Game.Frames(2);
        Assert.Equal(0f, AudioListener.volume);

        run.PlayUntilStarted();
        run.Click(run.Flow.PauseButton!);
        run.Click(run.ButtonNamed("Settings"));
        // The restart built a new scene, so the switch has to be looked up again; the earlier
        // reference belongs to the old panel.
        var again = run.Flow.OptionMenu!.GetComponentInChildren<CustomToggle>()!;
        Assert.False(again.toggleState);
        run.Click(run.ButtonNamed("SoundSwitch"));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal("True", PlayerRecords.GetGameMusic());
        run.Stores.Restart();
        Assert.True(PlayerRecords.GetAudioEnable());
    }

    [Fact]
    public void A_puzzle_match_has_a_clock_that_stays_stopped_and_blank_and_no_dead_line()
    {
        using var run = MatchScene.Loaded(Puzzle, 3);
        run.PlayUntilStarted();
        run.Game.Seconds(2f);

        Assert.True(run.Clock.isStop);
        Assert.Equal("", run.Clock.text!.text);
        Assert.Null(GameObject.Find("DeadLine"));
    }

    [Fact]
    public void The_remaining_bubble_board_counts_the_supply_and_the_bubbles_in_the_slots()
    {
        using var run = MatchScene.Loaded(Puzzle, 3);
        run.PlayUntilStarted();
        // Gives the label and both slots time to settle before the first comparison.
        run.Game.Frames(30);
        var shown = GameObject.Find("txtRemain")!.GetComponent<Text>()!;
        // The 2 stands for the loaded and the waiting bubble, which RemainBubbleShoot leaves out.
        Assert.Equal((run.Controller.RemainBubbleShoot + 2).ToString(CultureInfo.InvariantCulture), shown.text);

        run.Controller.ReduceShootTrigger();
        run.Game.Frames(1);

        Assert.Equal((run.Controller.RemainBubbleShoot + 2).ToString(CultureInfo.InvariantCulture), shown.text);
    }

    [Fact]
    public void Each_rescued_squirrel_sends_a_little_squirrel_down_to_its_place_on_the_ground()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();

        // Both rescues fall in the same frame, and each must still produce a squirrel of its own.
        run.Controller.IncreaseSquirrel();
        run.Controller.IncreaseSquirrel();
        run.Game.Frames(2);
        run.Game.Seconds(3.1f);

        var landed = LittleSquirrelController.publicList;
        Assert.Equal(2, landed.Count);
        // Places lie 0.7 apart on the same height, from -1.74 to -1.04. The comparison is exact,
        // so a flight has to finish on its place and not just near it.
        Assert.Equal(new Vector2(-1.74f, -2.9f), new Vector2(landed[0].transform.position.X, landed[0].transform.position.Y));
        Assert.Equal(new Vector2(-1.04f, -2.9f), new Vector2(landed[1].transform.position.X, landed[1].transform.position.Y));
        Assert.True(LittleSquirrelController.noSquirrelFlying);
    }

    [Fact]
    public void Ending_now_hides_the_pause_menu_in_place_and_ends_the_match_with_the_defeat_sequence()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();
        run.Controller.CurrentScore = 120;
        run.Click(run.Flow.PauseButton!);

        run.Click(run.ButtonNamed("EndNow"));

        Assert.True(run.Controller.isEndNow);
        // isEndNow and gameEnded are separate flags, and this way of ending raises only the first.
        // Code that asks whether a match is over has to consider both.
        Assert.False(run.Controller.gameEnded);
        Assert.True(run.Flow.PauseMenu!.activeSelf);
        // The menu is hidden by a scale of zero while it stays active, so activeSelf alone does
        // not tell whether the player can see it.
        Assert.Equal(Vector3.Zero, run.Flow.PauseMenu.transform.localScale);
        Assert.Empty(run.EndlessBoard._bubbleList);
        // Passes both when the line is inactive and when Find returns nothing.
        Assert.False(GameObject.Find("DeadLine")?.activeSelf ?? false);
        run.Game.Seconds(3f);
        // By now finalScoreCount has reached the score, and the score itself is unchanged, so the
        // cleared board paid no points.
        Assert.Equal(120, run.Controller.finalScoreCount);
        Assert.Equal(120, run.Controller.CurrentScore);
    }

    [Fact]
    public void When_the_time_is_up_the_confirm_ends_the_match_and_the_falling_board_pays_nothing()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();
        run.Controller.CurrentScore = 300;
        run.Clock.count = 3;
        // The limit of 300 frames is 5 s, which makes a clock that does not stop fail the test
        // instead of hanging it.
        Assert.True(run.Game.FramesUntil(() => run.Clock.isStop, 300));
        Assert.True(run.Tips.endOfTime!.activeSelf);
        // Time running out switches the board off at once, but the end itself waits for the
        // confirm button, which raises isOk and empties the board.
        Assert.False(run.EndlessBoard.enabled);

        run.Click(run.ButtonNamed("Ok"));

        Assert.True(run.Controller.isOk);
        Assert.False(run.Tips.endOfTime.activeSelf);
        Assert.Empty(run.EndlessBoard._bubbleList);
        run.Game.Seconds(3f);
        Assert.Equal(300, run.Controller.CurrentScore);
        Assert.Equal(300, run.Controller.finalScoreCount);
    }

    [Fact]
    public void Reaching_the_endless_target_goes_straight_into_the_defeat_sequence_without_the_banner()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();
        var banner = run.Tips.gameOver!;
        // A vector is a value, so this copy keeps the banner's resting place even if the banner
        // moves later.
        var waiting = banner.localPosition;
        run.Controller.CurrentScore = run.Controller.EndlessTargetScore;

        // Prompts the board to do its update, in which the score is held against the target; no
        // shot is fired in this test.
        run.EndlessBoard.needUpdateBoard = true;
        run.Game.Frames(2);

        Assert.True(run.Controller.gameEnded);
        Assert.True(run.Controller.gamePaused);
        run.Game.Seconds(2.6f);
        Assert.Equal(run.Controller.EndlessTargetScore, run.Controller.finalScoreCount);
        Assert.Equal(waiting, banner.localPosition);
    }

    [Fact]
    public void The_lose_menus_ring_of_a_platform_match_drains_in_five_seconds_and_then_submits_once()
    {
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        var submissions = new List<string>();
        // A submission is recognised by its log line, so changing the "Score:" prefix in the game
        // would break the count here.
        void Listen(LogLevel level, string line)
        {
            if (line.StartsWith("Score:", StringComparison.Ordinal))
            {
                submissions.Add(line);
            }
        }
        Log.Listener += Listen;
        try
        {
            // The match data is set by beforeLoad, after the world is fresh and before the scene
            // is built from it.
            using var run = MatchScene.Loaded(Endless, beforeLoad: () => (FightMatchData.type, FightMatchData.confId) = ("1", "7"));
            run.PlayUntilStarted();
            run.Controller.finalScoreCount = 4321;
            run.Flow.LoseMenu!.SetActive(true);
            var ring = run.Flow.LoseMenu.GetComponentInChildren<SubmitScoreButtonCountDown>()!.GetComponent<Image>()!;

            run.Game.Seconds(2.5f);
            Assert.Equal(0.5f, ring.fillAmount, 0.02f);
            run.Game.Seconds(2.4f);
            // 2.5 + 2.4 = 4.9 s have passed, just short of the five. The next 0.2 s cross the
            // limit, and ten more seconds show that no second submission follows.
            Assert.Empty(submissions);
            Assert.False(run.Controller.isSubmited);

            run.Game.Seconds(0.2f);
            Assert.True(run.Controller.isSubmited);
            run.Game.Seconds(10f);
            Assert.Single(submissions);
        }
        finally
        {
            // Listener and forced network state are class-wide and would otherwise leak into later
            // tests, even when this one fails.
            Log.Listener -= Listen;
            DeviceNetwork.ForcedReachability = null;
        }
    }

    /// <summary>
    /// The level being entered decides: 5 leads to 6 and 11 to 12, both multiples of six, so a
    /// colour is added, while 6 leads to 7 and adds none.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(11, 1)]
    public void The_next_endless_level_goes_on_one_level_up_and_every_sixth_brings_a_colour(int level, int addedColours)
    {
        using var run = MatchScene.Loaded(Endless, level);
        run.PlayUntilStarted();
        var controller = run.Controller;
        // Read before the click, since the board goes on into the next level and its count is
        // changed in place.
        int colours = run.EndlessBoard.bubbleTypes;
        controller.CurrentScore = 5000;
        controller.EndlessLastScore = 5000;
        // Recreates by hand the state a won level leaves behind: ended, paused, pause button
        // locked and menu open. Next has to undo all four, or the following level could not be
        // played.
        controller.gameEnded = true;
        controller.gamePaused = true;
        run.Flow.PauseButton!.interactable = false;
        run.Flow.EndlessWinMenu!.SetActive(true);

        run.Click(run.ButtonNamed("Next", under: "EndlessWinMenu"));

        Assert.False(run.Flow.EndlessWinMenu.activeSelf);
        Assert.False(controller.gameEnded);
        Assert.False(controller.gamePaused);
        Assert.True(run.Flow.PauseButton.interactable);
        Assert.Equal(level + 1, GlobalData.GetCurrentLevel());
        Assert.All(controller.txtLevelLabels, label => Assert.Equal((level + 1).ToString(CultureInfo.InvariantCulture), label.text));
        Assert.Equal(5000 + GlobalData.ENDLESS_TARGET_EACHLEVEL, controller.EndlessTargetScore);
        Assert.Equal(colours + addedColours, run.EndlessBoard.bubbleTypes);
    }

    [Fact]
    public void The_next_endless_target_stops_at_the_highest_score_rather_than_wrapping_around()
    {
        using var run = MatchScene.Loaded(Endless);
        run.PlayUntilStarted();
        // With the last score equal to the step, the new target would be twice the step. That is
        // more than an int can hold, so the sum has to stop at int.MaxValue instead of turning
        // negative.
        run.Controller.EndlessLastScore = GlobalData.ENDLESS_TARGET_EACHLEVEL;

        run.Flow.NextLevel();

        Assert.Equal(int.MaxValue, run.Controller.EndlessTargetScore);
    }
}
