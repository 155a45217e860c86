/*
 * Drives the level map through a headless game and checks what a player sees there: wheel
 * scrolling, the answer to a press on a locked level, and the figures in the play dialog. Each
 * test stores its wins first, then opens the map through MenuRun, which returns once the loading
 * cover and fade are gone. Input is then sent and frames are run before the scene's objects are
 * read.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Menus;

/// <summary>The map's wheel, its locked levels and the goals in its play dialog.</summary>
public sealed class MapClarityTests : IDisposable
{
    private readonly MenuRun _run = new();

    private HeadlessGame Game => _run.Game;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_wheel_moves_the_map_a_step_per_notch_within_its_ends()
    {
        var map = _run.OpenMap();
        float start = map.transform.position.Y;

        Game.Input.Wheel(2);
        Game.Frames();
        float up = map.transform.position.Y;
        // Two notches moved the map 2.4 units, so a hundred back ask for 120, enough to reach the
        // lower end, where the position must equal minCam exactly.
        Game.Input.Wheel(-100);
        Game.Frames();

        Assert.Equal(start + 2.4f, up, 3);
        Assert.Equal(LevelSelectController.minCam, map.transform.position.Y);
    }

    [Fact]
    public void A_press_on_a_locked_level_shakes_it_and_says_which_win_opens_it()
    {
        // Winning level 1 unlocks level 2 only, which leaves level 3 locked and makes level 2 the
        // win that the notice has to name.
        MenuRun.Won((1, 3, 900));
        var map = _run.OpenMap();
        var locked = MenuRun.LevelButton(3);
        var rest = locked.transform.localPosition;
        var nudge = locked.GetComponent<LockedLevelNudge>()!;

        _run.Click(locked.gameObject);
        // Read straight after the click, while the shake is under way; half a second later the
        // button must be back at its exact resting place.
        float shaken = locked.transform.localPosition.X - rest.X;
        var notice = EngineObject.FindObjectOfType<MapNotice>()!;
        bool shown = notice.panel.activeSelf;
        Game.Seconds(0.5f);
        var settled = locked.transform.localPosition;
        Game.Seconds(2f);

        Assert.Equal(1, nudge.nudges);
        Assert.NotEqual(0f, shaken);
        Assert.Equal(rest, settled);
        Assert.True(shown);
        Assert.Equal("Win level 2 to open level 3", notice.label.text);
        Assert.False(notice.panel.activeSelf);
        Assert.False(map.ConfirmPlayMenu!.activeSelf);
    }

    [Fact]
    public void With_reduced_motion_a_locked_level_stays_still_and_the_notice_still_says_which_win_opens_it()
    {
        PlayerOptions.ReducedMotion = true;
        MenuRun.Won((1, 3, 900));
        _run.OpenMap();
        var locked = MenuRun.LevelButton(3);
        var rest = locked.transform.localPosition;

        _run.Click(locked.gameObject);
        // Collects the offset over 30 frames, because a single reading could miss a movement that
        // returns to rest.
        var moved = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            moved.Add(locked.transform.localPosition.X - rest.X);
            Game.Frames();
        }

        Assert.All(moved, x => Assert.Equal(0f, x));
        Assert.Equal("Win level 2 to open level 3", EngineObject.FindObjectOfType<MapNotice>()!.label.text);
    }

    [Theory]
    [InlineData(1, "Rescue 2 squirrels with 10 shots", "200", "450", "600")]
    [InlineData(40, "Rescue 4 squirrels with 31 shots", "600", "1500", "2150")]
    public void The_play_dialog_shows_the_squirrels_to_rescue_the_shots_and_the_star_scores(int level, string goal, string one, string two, string three)
    {
        var map = _run.OpenMap();

        // Opens the dialog directly instead of through a level button, so level 40 can be checked
        // with no wins stored.
        LevelSelectController.ShowPlayDialog(level);
        Game.Frames(2);

        Assert.True(map.ConfirmPlayMenu!.activeSelf);
        Assert.Equal(goal, map.GoalText!.text);
        Assert.Equal([one, two, three], map.StarScoreTexts.Select(t => t!.text));
    }
}
