/*
 * Plays real matches through MatchScene with simulated pointer and key input, then checks the
 * launcher, the landing preview and the shots counter. Each test builds its own scene and waits
 * for the launcher to load before it touches anything. State that a later step would change, such
 * as the loaded bubble or the aim, is copied into locals first and asserted at the end. Tests that
 * depend on an exact board publish their level tables before the scene is built.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>Quick presses, the drag from the launcher, the tap that swaps, and the landing preview against real shots.</summary>
public sealed class AimAndSwapTests
{
    /// <summary>
    /// Angles run anticlockwise from the right: 90° with reach 2 is two units straight above the
    /// launcher, and 160° is about (-1.88, 0.68) from it.
    /// </summary>
    private static Vector3 Towards(MatchScene scene, float degrees, float reach = 2f) =>
        scene.LoadedSpot + new Vector3(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0) * reach;

    private static void PlayUntilReady(MatchScene scene)
    {
        var c = scene.Controller;
        // Ready means that the loaded bubble is at rest, nothing flies and the board has no update
        // pending. The waiting place may be empty, as it is when the last bubble is loaded. An
        // ended game also stops the wait, so a caller that goes on shooting must check gameEnded.
        Assert.True(scene.Game.FramesUntil(() => c.gameEnded || (c._loadedBubble is { isMoving: false } && c._waitingBubble is null or { isMoving: false }
            && c._flyingBubbles.Count == 0 && c._bubbleBoard is GridBubbleBoard { needUpdateBoard: false, needUpdateMoving: false })), "the launcher never got ready");
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_fires_one_shot()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        // Kept before the click, because firing takes the bubble out of the launcher.
        var shot = scene.Controller._loadedBubble!;

        scene.Game.Input.Click(MatchScene.ScreenPoint(scene.LoadedSpot + new Vector3(0, 3, 0)));
        scene.Game.Frames(2);

        Assert.Equal([shot], scene.Controller._flyingBubbles);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_on_the_waiting_bubble_swaps_once()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        // A second swap would restore this order, so finding the two exchanged rules out both no
        // swap and a double one.
        var (loaded, waiting) = (scene.Controller._loadedBubble, scene.Controller._waitingBubble);

        scene.Game.Input.Click(MatchScene.ScreenPoint(scene.WaitingSpot));
        scene.Game.Seconds(0.5f);

        Assert.Same(waiting, scene.Controller._loadedBubble);
        Assert.Same(loaded, scene.Controller._waitingBubble);
    }

    [Fact]
    public void A_tap_on_the_loaded_bubble_swaps_and_a_drag_from_it_aims_and_fires_without_swapping()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        var c = scene.Controller;
        var (loaded, waiting) = (c._loadedBubble, c._waitingBubble);

        scene.Tap(scene.LoadedSpot);
        scene.Game.Seconds(0.5f);
        // Recorded now, since the drag and shot that follow change the launcher again.
        bool swapped = c._loadedBubble == waiting && c._waitingBubble == loaded;
        // After the swap this is the bubble that was waiting at the start.
        var shot = c._loadedBubble!;
        scene.Press(scene.LoadedSpot);
        // Pressing the launcher alone must not show the guide yet, as the press may still turn out
        // to be a tap.
        bool guideOnPress = c._displayingArrow;
        scene.Drag(scene.LoadedSpot + new Vector3(0.3f, 1.5f, 0));
        bool guideOnDrag = c._displayingArrow;
        // Read before the release, while the aim is still held.
        float aimed = c._shootArrow.transform.rotationZ;
        scene.Release();

        Assert.True(swapped, "a tap on the launcher swaps");
        Assert.False(guideOnPress);
        Assert.True(guideOnDrag, "the drag shows the guide");
        // The drag went 0.3 right and 1.5 up, an angle of about 78.7°.
        Assert.Equal(MathF.Atan2(1.5f, 0.3f) * 180f / MathF.PI, aimed, 0.01f);
        Assert.Equal([shot], c._flyingBubbles);
        // The tap had put this bubble in the waiting place; finding it still there shows that the
        // drag did not swap.
        Assert.Same(loaded, c._waitingBubble);
    }

    [Fact]
    public void A_quick_tap_of_the_back_key_pauses_once()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();

        scene.Game.Input.TapKey(KeyCode.Escape);
        scene.Game.Frames(3);

        Assert.True(scene.Controller.gamePaused);
    }

    public static TheoryData<int> Levels => new() { 1, 20, 60, 120 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ghost_stands_in_the_cell_where_each_shot_of_a_fan_comes_to_rest(int level)
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, level);
        scene.PlayUntilLoaded();
        var c = scene.Controller;
        var preview = EngineObject.FindObjectOfType<LandingPreview>()!;
        int compared = 0;
        // At most 16 shots, from 15° to 165°, all in one match, so each later shot meets the board
        // the earlier ones left behind.
        for (float angle = 15; angle <= 165 && !c.gameEnded; angle += 10)
        {
            PlayUntilReady(scene);
            // The wait above also returns when the game ends, and then there may be no bubble to
            // fire.
            if (c.gameEnded)
            {
                break;
            }
            var shot = c._loadedBubble!;
            scene.Press(Towards(scene, angle));
            // The preview is read while the press is still held, to be compared with the cell the
            // shot later takes.
            var shown = preview.Shown;
            bool ghostVisible = preview.ghost.gameObject.activeInHierarchy;
            scene.Release();
            // A shot leaves the flying list when it comes to rest; its cell position is read only
            // after that.
            Assert.True(scene.Game.FramesUntil(() => !c._flyingBubbles.Contains(shot)), $"the shot at {angle}° never landed");

            Assert.True(shown.HasValue, $"no landing shown at {angle}°");
            Assert.True(ghostVisible, $"no ghost at {angle}°");
            Assert.Equal((shown!.Value.X, shown.Value.Y), (shot._positionX, shot._positionY));
            compared++;
        }
        // Without this, a match that ended early would pass having compared little or nothing.
        Assert.True(compared >= 5, $"only {compared} shots compared");
    }

    [Fact]
    public void A_shot_off_the_wall_shows_its_path_after_the_bounce_and_the_switch_hides_only_the_ghost()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        var preview = EngineObject.FindObjectOfType<LandingPreview>()!;

        // At 160° the shot heads for the left wall at a low angle, so its path includes a bounce.
        scene.Press(Towards(scene, 160));
        int pathDots = preview.transform.childCount > 1 ? CountActiveDots(preview) : 0;
        // Switched off while the press is held; the preview gets one frame to react.
        PlayerOptions.LandingPreview = false;
        scene.Game.Frames(1);
        bool ghostWhenOff = preview.ghost.gameObject.activeInHierarchy;
        // Set back before the asserts, so that a failing one cannot leave the option off.
        PlayerOptions.LandingPreview = true;

        Assert.True(pathDots > 5, $"{pathDots} dots after the bounce");
        Assert.False(ghostWhenOff);
        // The landing is still known although the ghost was hidden.
        Assert.NotNull(preview.Shown);
    }

    [Fact]
    public void A_short_aim_guide_leaves_out_the_path_after_the_bounce_but_keeps_the_ghost()
    {
        // The option is set through the scene's callback instead of after the match has loaded.
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1, () => PlayerOptions.AimGuide = AimGuideLength.Short);
        scene.PlayUntilLoaded();
        var preview = EngineObject.FindObjectOfType<LandingPreview>()!;

        scene.Press(Towards(scene, 160));

        Assert.Equal(0, CountActiveDots(preview));
        Assert.True(preview.ghost.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The ghost is a child of the same transform as the dots and has to be left out of the count.
    /// </summary>
    private static int CountActiveDots(LandingPreview preview)
    {
        int n = 0;
        for (int i = 0; i < preview.transform.childCount; i++)
        {
            var child = preview.transform.GetChild(i).gameObject;
            if (child != preview.ghost.gameObject && child.activeSelf)
            {
                n++;
            }
        }
        return n;
    }

    [Fact]
    public void The_shots_counter_reads_the_level_s_shots_at_the_start_and_counts_down_by_one_a_shot()
    {
        // Declared before the scene, so the tables are published before the match is built and
        // disposed after it.
        using var tables = new LevelTables().Level(3, squirrels: 1, shots: 4).Layout(3, ". 1 2 3 4 5 1 2 3 4 5").Publish();
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 3);
        var label = GameObject.Find("txtRemain")!.GetComponent<Engine.UI.Drawing.Text>()!;
        scene.PlayUntilLoaded();
        string atStart = label.text;
        var counts = new List<string>();
        for (int shot = 0; shot < 3; shot++)
        {
            scene.Shoot(scene.LoadedSpot + new Vector3(0, 3, 0));
            // Read one frame after firing and before the wait for the landing, so the count has to
            // drop with the shot itself.
            scene.Game.Frames(1);
            counts.Add(label.text);
            PlayUntilReady(scene);
        }

        Assert.Equal("4", atStart);
        Assert.Equal(["3", "2", "1"], counts);
    }

    [Fact]
    public void After_the_win_the_shots_counter_keeps_the_count_it_had_while_the_bubbles_left_go_back_to_the_supply()
    {
        // One shot straight up at this pair wins the level, leaving four of the five shots unused.
        using var tables = new LevelTables().Level(3, squirrels: 1, shots: 5).Layout(3, ". . . . . 2 2 . . . .").Publish();
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 3);
        var label = GameObject.Find("txtRemain")!.GetComponent<Engine.UI.Drawing.Text>()!;
        scene.PlayUntilLoaded();

        scene.Shoot(scene.LoadedSpot + new Vector3(0, 3, 0));
        scene.Game.Frames(1);
        string fired = label.text;
        bool won = scene.Game.FramesUntil(() => scene.Controller.gameEnded);
        // Gives the leftover bubbles time to go back while the counter must stay at 4.
        scene.Game.Frames(10);

        Assert.True(won, "the clearing shot never won the level");
        Assert.Equal("4", fired);
        Assert.Equal("4", label.text);
        Assert.Equal(4, scene.Controller.RemainBubbleShoot);
    }

    [Fact]
    public void The_shots_counter_reads_zero_once_the_last_bubble_is_fired()
    {
        using var tables = new LevelTables().Level(3, squirrels: 1, shots: 2).Layout(3, ". 1 2 3 4 5 1 2 3 4 5").Publish();
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 3);
        var label = GameObject.Find("txtRemain")!.GetComponent<Engine.UI.Drawing.Text>()!;
        scene.PlayUntilLoaded();
        // The two shots lean to opposite sides, so the second does not follow the first one's
        // path.
        scene.Shoot(scene.LoadedSpot + new Vector3(-1, 3, 0));
        PlayUntilReady(scene);
        // Read once the launcher is ready again: one of two shots is spent, and reloading has not
        // lowered the count further.
        string beforeLast = label.text;
        scene.Shoot(scene.LoadedSpot + new Vector3(1, 3, 0));
        scene.Game.Frames(1);

        Assert.Equal("1", beforeLast);
        Assert.Equal("0", label.text);
    }
}
