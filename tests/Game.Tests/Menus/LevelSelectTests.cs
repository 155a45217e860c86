/*
 * Exercises the level map: loading, numbering, stars, the play dialog, leaving the screen,
 * dragging and gliding, and the squirrel's walk to a new level. Progress is prepared with
 * MenuRun.Won or static fields before OpenMap, because the map reads it while it sets itself up.
 * Input then goes through the pointer, touch or back key, and results are read from the map, its
 * static fields and the save file. The camera height, limited to 0 to 72, links many of the
 * checks, since the back button, background and dialog are placed from it.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Art.Menus;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class LevelSelectTests : IDisposable
{
    /// <summary>A spot on the screen's left edge where no level button lies at any camera height.</summary>
    private static readonly Vector2 Grip = new(40, 700);

    private readonly MenuRun _run = new();

    private HeadlessGame Game => _run.Game;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_map_waits_for_its_bar_at_least_100_frames_and_ignores_the_back_key_and_touches_meanwhile()
    {
        _run.Open(SceneNames.LevelSelect);
        var map = MenuRun.Map;
        // The running total counts the key press and the click below as three frames, so a change
        // in how many frames those helpers take would shift the range checked at the end.
        int frames = 1;
        Game.TapKey(KeyCode.Escape);
        Game.Click(MenuRun.ScreenPointOf(MenuRun.LevelButton(1).gameObject));
        frames += 3;

        Assert.Equal(SceneNames.LevelSelect, MenuRun.ActiveScene);
        Assert.False(map.ConfirmPlayMenu!.activeSelf);
        // Both inputs came while the bar was showing and must have had no effect; the loop then
        // counts on until the bar goes.
        while (map.LoadingCanvas!.activeSelf)
        {
            Game.Frames();
            frames++;
        }
        Assert.InRange(frames, 100, 103);
        Assert.True(map.FadeInScene!.activeSelf);
        Assert.True(LevelSelectController.FinishedSetup);
        // One count for each of the 120 level buttons, reached by the time the bar has gone.
        Assert.Equal(120, BranchPairSetup.BtnCounter);
    }

    [Fact]
    public void The_sections_number_the_levels_along_the_trail_and_show_only_open_levels()
    {
        // Each entry is level, stars and best score. Winning 1 and 2 also opens 3, which is why
        // three levels count as open below.
        MenuRun.Won((1, 3, 900), (2, 1, 500));
        var map = _run.OpenMap();
        float widthScale = map.MapCanvas!.localScale.X;

        for (int level = 1; level <= BranchPairSetup.MAXLEVEL; level++)
        {
            var button = MenuRun.LevelButton(level);
            // Spots start at zero, so level 1 uses Spots[0]. Only X is multiplied by the canvas
            // scale; the height is the same on every screen width.
            var spot = MapTrail.Grove.Spots[level - 1];
            Assert.Equal(spot.X * widthScale, button.transform.position.X, 2);
            Assert.Equal(spot.Y, button.transform.position.Y, 2);
            bool open = level <= 3;
            Assert.Equal(open, button.MapName!.gameObject.activeSelf);
            Assert.Equal(open, button.StarContainer!.activeSelf);
            if (open)
            {
                Assert.Equal(level.ToString(CultureInfo.InvariantCulture), button.MapName.text);
            }
        }
        Assert.Equal([true, true, true], Stars(MenuRun.LevelButton(1).Stars));
        Assert.Equal([true, false, false], Stars(MenuRun.LevelButton(2).Stars));
        // Level 3 is open but not won: its star container shows while the stars in it stay dark.
        Assert.Equal([false, false, false], Stars(MenuRun.LevelButton(3).Stars));
    }

    [Fact]
    public void The_counter_sums_the_stars_of_the_open_levels_and_after_a_restart_the_squirrel_stands_above_the_highest()
    {
        MenuRun.Won((1, 3, 100), (2, 2, 100), (3, 0, 100), (4, 1, 100));
        // Level 5 is open through the win on 4 and gets three stars directly. The sum is 3 + 2 + 0
        // + 1 + 3 = 9 out of 120 × 3 = 360.
        PlayerRecords.SetLevelStar(5, 3);
        PlayerRecords.SaveFileRecords();

        var map = _run.OpenMap();

        Assert.Equal("9/360", map.StarCounterDisplay!.text);
        var five = MenuRun.LevelButton(5).transform.position;
        Assert.Equal(five + new Vector3(0, LevelSelectController.ICON_OFFSET, 0), map.SquirrelIcon!.transform.position);
        // The camera centres on the squirrel but is held within the ends of the map.
        Assert.Equal(Math.Clamp(five.Y + LevelSelectController.ICON_OFFSET, 0f, 72f), map.transform.position.Y, 3);
    }

    [Fact]
    public void Choosing_an_open_level_remembers_it_and_opens_the_dialog_with_its_number_best_score_and_stars()
    {
        MenuRun.Won((1, 3, 4000), (2, 2, 12345), (3, 1, 800), (4, 3, 9000));
        var map = _run.OpenMap();

        // Level 7 is still closed, since wins up to 4 open only 5, so this click must do nothing.
        _run.Click(MenuRun.LevelButton(7).gameObject);
        Assert.False(map.ConfirmPlayMenu!.activeSelf);
        _run.Click(MenuRun.LevelButton(2).gameObject);
        // Clicked while the dialog for level 2 is up. The dialog must block the map behind it, or
        // it would change to level 3.
        _run.Click(MenuRun.LevelButton(3).gameObject);

        Assert.True(map.ConfirmPlayMenu.activeSelf);
        Assert.Equal("02", map.LevelText!.text);
        Assert.Equal("12345", map.HighScoreText!.text);
        Assert.Equal([true, true, false], Stars(map.HighestStars));
        Assert.Equal(map.transform.position.Y, map.ConfirmPlayMenu.transform.position.Y);
        Assert.Equal(2, LevelSelectController.LastVisit);
        // The choice is written to the file at once and not only when the match starts.
        Assert.Contains("LastVisitedLevel : 2 : I", File.ReadAllText(_run.FileStorePath));
    }

    [Fact]
    public void The_back_key_closes_the_dialog_first_and_then_goes_home()
    {
        var map = _run.OpenMap();
        _run.Click(MenuRun.LevelButton(1).gameObject);
        Assert.True(map.ConfirmPlayMenu!.activeSelf);

        // The dialog must use up this press; the check that the map is still the active scene
        // shows that one press does not do both things.
        Game.TapKey(KeyCode.Escape);
        Game.Frames();

        Assert.False(map.ConfirmPlayMenu.activeSelf);
        Assert.Equal(SceneNames.LevelSelect, MenuRun.ActiveScene);

        Game.TapKey(KeyCode.Escape);
        Game.Frames();

        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
    }

    [Fact]
    public void The_back_button_goes_home()
    {
        var map = _run.OpenMap();

        // Clicks the first child and not the button itself, so the press has to pass up from the
        // child to the button.
        _run.Click(map.BackButton!.transform.GetChild(0).gameObject);
        Game.Frames();

        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
    }

    [Fact]
    public void A_dialog_queued_past_the_last_level_shows_the_last_level()
    {
        // 121 is one past the end, as after winning the last level. It is lowered to 120 both in
        // the dialog and in the queued value.
        LevelSelectController.ShowPlayDialog(121);

        var map = _run.OpenMap();

        Assert.True(map.ConfirmPlayMenu!.activeSelf);
        Assert.Equal("120", map.LevelText!.text);
        Assert.Equal(120, LevelSelectController.QueuedLevel);
    }

    [Fact]
    public void Play_takes_one_press_fades_out_and_a_second_later_starts_the_level_in_the_puzzle_mode()
    {
        MenuRun.Won((1, 3, 100), (2, 3, 100));
        // The wrong mode is set on purpose, so that the change to puzzle mode can be seen, and
        // timed.
        GlobalData.gameMode = GlobalData.GameMode.ENDLESS_MODE;
        var map = _run.OpenMap();
        _run.Click(MenuRun.LevelButton(3).gameObject);
        var play = map.PlayButton!.gameObject;

        _run.Click(play);
        Assert.False(map.PlayButton.interactable);
        Assert.True(map.FadeInScene!.activeSelf);
        // The button is already disabled, so this second press must neither restart the wait nor
        // start the level twice.
        _run.Click(play);
        Game.Seconds(0.9f);

        // Shortly before the second is up, mode and level still have their old values: they change
        // together with the scene and not on the press.
        Assert.Equal(GlobalData.GameMode.ENDLESS_MODE, GlobalData.gameMode);
        Assert.Equal(1, GlobalData.GetCurrentLevel());
        Game.Seconds(0.2f);

        Assert.Equal(SceneNames.Game, MenuRun.ActiveScene);
        Assert.Equal(GlobalData.GameMode.PUZZLE_MODE, GlobalData.gameMode);
        Assert.Equal(3, GlobalData.GetCurrentLevel());
    }

    /// <summary>
    /// 128 pixels move the camera one unit, so -129.28 gives 1.01. Only more than one unit starts a
    /// glide; exactly 128 does not. The glide speed is 0.2 whatever the distance, and the next
    /// frame moves by 0.2 × 0.9 = 0.18, hence 1.01 + 0.18 = 1.19. Mouse and touch follow the same
    /// rules.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, float> Drags => new()
    {
        // touch, camera at the start, pointer movement (pixels, y up), camera after the release, glide speed, camera a frame later
        { false, 0f, -128f, 1f, 0f, 1f },
        { false, 0f, -129.28f, 1.01f, 0.2f, 1.19f },
        { false, 30f, 129.28f, 28.99f, -0.2f, 28.81f },
        { false, 30f, 64f, 29.5f, 0f, 29.5f },
        { true, 0f, -129.28f, 1.01f, 0.2f, 1.19f },
        { true, 30f, 256f, 28f, -0.2f, 27.82f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_the_camera_against_the_finger_and_one_of_more_than_a_unit_glides_on(
        bool touch, float from, float movement, float released, float speed, float afterGlide)
    {
        var map = _run.OpenMap();
        // Puts the camera at the row's height directly; starting at 30 leaves room to move down
        // without meeting the lower end.
        map.transform.position = map.transform.position with { Y = from };

        Drag(touch, Grip, Grip + new Vector2(0, movement));

        Assert.Equal(released, map.transform.position.Y, 3);
        // The speed must be read before the next frame, which already reduces it by a tenth.
        Assert.Equal(speed, map.velocity, 3);
        Game.Frames();
        Assert.Equal(afterGlide, map.transform.position.Y, 3);
        // The back button keeps its distance from the camera while gliding, so it stays in place
        // on the screen.
        Assert.Equal(afterGlide + map.backButtonDisplacement, map.BackButton!.transform.position.Y, 3);
    }

    [Fact]
    public void A_flick_glides_on_for_1_8_units_fading_by_a_tenth_each_frame()
    {
        var map = _run.OpenMap();

        Drag(touch: false, Grip, Grip + new Vector2(0, -256f));
        float released = map.transform.position.Y;
        Game.Frames(300);

        // The steps are 0.18, 0.162 and so on, each nine tenths of the one before; their sum is
        // 0.18 / (1 - 0.9) = 1.8. After 300 frames what remains is far below the two decimals
        // compared.
        Assert.Equal(released + 1.8f, map.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(-1, 0f, 0f)]
    [InlineData(1, 72f, 60f)]
    public void Dragging_past_an_end_keeps_the_camera_there_with_the_background_at_its_end_offset(int direction, float camera, float background)
    {
        var map = _run.OpenMap();

        // One drag of 1000 pixels is about 7.8 units, so ten cover some 78 and pass the full 72
        // even without the glides. A downward drag moves the camera up, which is direction 1.
        for (int i = 0; i < 10; i++)
        {
            Drag(touch: false, new Vector2(40, direction > 0 ? 1100 : 100), new Vector2(40, direction > 0 ? 100 : 1100));
        }
        // Leaves time for the last glide to die out, so the check also covers gliding into the
        // end.
        Game.Frames(120);

        Assert.Equal(camera, map.transform.position.Y, 3);
        Assert.Equal(background, map.BackgroundContainer!.transform.position.Y, 3);
    }

    [Fact]
    public void A_drag_that_begins_on_a_level_button_moves_the_map_without_opening_the_dialog()
    {
        var map = _run.OpenMap();
        var start = MenuRun.ScreenPointOf(MenuRun.LevelButton(1).gameObject);

        // 60 pixels are about 0.47 units, enough to count as a drag and not a press, and just
        // above the 0.4 checked below.
        Drag(touch: false, start, start + new Vector2(0, -60));

        Assert.False(map.ConfirmPlayMenu!.activeSelf);
        Assert.True(map.transform.position.Y > 0.4f);
    }

    [Fact]
    public void After_a_win_the_squirrel_walks_to_the_new_level_and_the_queued_dialog_waits_for_it()
    {
        MenuRun.Won((1, 2, 700));
        // Sets the state a won match leaves behind: the newly opened level, the request to walk
        // there and the queued dialog. It has to be in place before the map opens.
        LevelSelectController.NewUnlockedLevel = 2;
        LevelSelectController.needUpdateMoveSquirrelIcon = true;
        LevelSelectController.ShowPlayDialog(2);

        // Returns before the fade-in is over, because waiting for its end could miss part of the
        // walk.
        var map = _run.OpenMap(untilFadedIn: false);
        var raise = new Vector3(0, LevelSelectController.ICON_OFFSET, 0);
        var one = MenuRun.LevelButton(1).transform.position + raise;
        var two = MenuRun.LevelButton(2).transform.position + raise;
        Assert.False(map.FinishedMoveSquirrelIcon);
        Game.Seconds(0.5f);

        var halfway = map.SquirrelIcon!.transform.position;
        // At least 0.1 from both ends proves that the squirrel is on its way, neither waiting at
        // level 1 nor placed straight at level 2.
        Assert.InRange(Vector3.Distance(halfway, one), 0.1f, Vector3.Distance(one, two) - 0.1f);
        Assert.False(map.ConfirmPlayMenu!.activeSelf);
        Assert.Equal(Math.Clamp(halfway.Y, 0f, 72f), map.transform.position.Y, 1);

        // Together with the first half second this makes 1.2 seconds, by which time the walk has
        // ended and the waiting dialog has opened.
        Game.Seconds(0.7f);

        Assert.Equal(two, map.SquirrelIcon.transform.position);
        Assert.True(map.ConfirmPlayMenu.activeSelf);
        Assert.Equal("02", map.LevelText!.text);
        Assert.Equal(2, LevelSelectController.LastVisit);
        // The value is reset after the walk, so opening the map again does not repeat it.
        Assert.Equal(-1, LevelSelectController.NewUnlockedLevel);
    }

    [Fact]
    public void The_last_visited_level_places_the_squirrel_when_the_map_is_entered_again()
    {
        // Three wins open level 4, so a squirrel placed at the highest open level would fail the
        // check; the visited level 2 must win.
        MenuRun.Won((1, 3, 100), (2, 3, 100), (3, 3, 100));
        _run.OpenMap();
        _run.Click(MenuRun.LevelButton(2).gameObject);
        // The first press closes the dialog and the second leaves for home, so the map is really
        // entered a second time.
        Game.TapKey(KeyCode.Escape);
        Game.TapKey(KeyCode.Escape);
        Game.Frames();

        var map = _run.OpenMap();

        Assert.Equal(MenuRun.LevelButton(2).transform.position.Y + LevelSelectController.ICON_OFFSET, map.SquirrelIcon!.transform.position.Y, 3);
    }

    [Fact]
    public void The_far_layer_sits_where_the_camera_height_puts_it_from_the_first_frame()
    {
        // Winning 59 levels opens level 60 and puts the camera near the middle. At height 0 the
        // formula below would give 0 whatever its factor.
        MenuRun.Won(Enumerable.Range(1, 59).Select(level => (level, 3, 100)).ToArray());

        var map = _run.OpenMap();

        float h = map.transform.position.Y;
        Assert.InRange(h, 30f, 50f);
        // The background follows the camera plus a share of maxBg - minBg that grows with height.
        // At the top, 72, it must stand at 60, so the difference is -12 and the layer lags behind
        // the camera.
        Assert.Equal(h + h / 72f * (map.maxBg - map.minBg), map.BackgroundContainer!.transform.position.Y, 3);
        Assert.Equal(h + map.backButtonDisplacement, map.BackButton!.transform.position.Y, 3);
    }

    /// <summary>
    /// The scale does not simply follow the aspect ratio: measured against 720 × 1280, plain
    /// proportion would give about 1.33 and 0.89, both outside the tolerance of 0.01.
    /// </summary>
    [Theory]
    [InlineData(720, 960, 1.3f)]
    [InlineData(720, 1280, 1.0f)]
    [InlineData(640, 1280, 0.85f)]
    public void The_map_widens_on_squat_screens_and_narrows_on_tall_ones(int width, int height, float scale)
    {
        // The size is set before the map opens, with a frame for it to take effect, because the
        // map is fitted to the screen it finds.
        Game.Host.ViewportSize = (width, height);
        Game.Frames();

        _run.Open(SceneNames.LevelSelect);

        Assert.InRange(MenuRun.Map.MapCanvas!.localScale.X, scale - 0.01f, scale + 0.01f);
    }

    /// <summary>
    /// Makes one complete drag with finger 0 or with the mouse. The touch steps each get a frame of
    /// their own, so that the map sees the press, the movement and the release separately.
    /// </summary>
    private void Drag(bool touch, Vector2 from, Vector2 to)
    {
        if (touch)
        {
            Game.Input.TouchDown(0, from);
            Game.Frames();
            Game.Input.TouchMove(0, to);
            Game.Frames();
            Game.Input.TouchUp(0);
            Game.Frames();
            return;
        }
        Game.Press(from);
        Game.MoveTo(to);
        Game.Release();
    }

    /// <summary>
    /// Keeps the slot order, so a comparison shows which stars are lit and not just how many.
    /// </summary>
    private static bool[] Stars(GameObject?[] stars) => stars.Select(s => s!.activeSelf).ToArray();
}
