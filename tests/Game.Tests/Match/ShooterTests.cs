/*
 * Checks the launcher from aim to landing: firing direction and speed, recoil, wall bounces,
 * swapping, and how the supply changes colour and count. The tests share one small level, built
 * together with the test object, and most first call PlayUntilLoaded because a shot needs a
 * resting bubble. Pointer input goes through MatchScene, which turns world points into screen
 * points and runs a frame after a press or release. Timing matters throughout: several tests act a
 * frame or two after a shot, while the next bubbles are still moving up.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class ShooterTests : IDisposable
{
    private const int Level = 3;
    private const float R = Bubble.BUBBLE_RADIUS;

    /// <summary>
    /// Field initialisers run in the order they are written, so the tables are published before the
    /// scene below is built from them. Swapping the two fields would build the scene without this
    /// layout.
    /// </summary>
    private readonly LevelTables _tables = new LevelTables().Layout(Level, ". 1 1 . . 2 2 . . . .").Publish();
    private readonly MatchScene _scene = new(GlobalData.GameMode.PUZZLE_MODE, Level);

    private GameplayController Controller => _scene.Controller;

    public void Dispose()
    {
        _scene.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// A row holds the aim's offset from the loaded bubble and the velocity expected from it. The
    /// offset is scaled to length 1/7: at 45 degrees both parts are 0.142857 / 1.41421 = 0.10102,
    /// and for (0.5, 4), of length 4.0311, they are 0.01772 and 0.14176.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Aims => new()
    {
        { "straight up", 0, 3, 0, 1 / 7f },
        { "45 degrees right", 1.5f, 1.5f, 0.10102f, 0.10102f },
        { "45 degrees left", -1.5f, 1.5f, -0.10102f, 0.10102f },
        { "steeply right", 0.5f, 4, 0.01772f, 0.14176f },
    };

    /// <summary>
    /// The velocity is read in the release frame itself, before any wall can turn it. How far away
    /// the aim point lies must not affect the speed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aims))]
    public void A_release_in_the_aiming_area_fires_the_loaded_bubble_a_seventh_of_a_unit_per_frame_towards_it(
        string aim, float dx, float dy, float vx, float vy)
    {
        _scene.PlayUntilLoaded();
        var shot = _scene.Shoot(_scene.LoadedSpot + new Vector3(dx, dy, 0));

        Assert.True(Controller._flyingBubbles.Contains(shot), aim);
        Assert.Equal(vx, shot.velocity.X, 0.00001f);
        Assert.Equal(vy, shot.velocity.Y, 0.00001f);
        Assert.NotSame(shot, Controller._loadedBubble);
        Assert.Equal("Player-Throw", Controller.PlayerSquirrel.currentState);
    }

    /// <summary>
    /// Aiming up and to the left turns the launcher by +45 degrees. The barrel sits at 0.42 in the
    /// release frame and is back at 0.613 within 0.06 s, while the launcher keeps its angle at that
    /// time and reaches 0 only during the following 0.25 s.
    /// </summary>
    [Fact]
    public void The_launcher_follows_the_aim_recoils_on_firing_and_returns_to_rest()
    {
        _scene.PlayUntilLoaded();
        var launcher = Controller.launchPao.transform;
        var barrel = Controller.paoTong.transform;

        _scene.Press(_scene.LoadedSpot + new Vector3(-1, 1, 0));
        float aimed = launcher.rotationZ;
        _scene.Release();
        var recoiled = barrel.localPosition;
        _scene.Game.Seconds(0.06f);
        var settled = barrel.localPosition;
        float beforeReturn = launcher.rotationZ;
        _scene.Game.Seconds(0.25f);

        Assert.Equal(45f, aimed, 0.01f);
        Assert.Equal(new Vector3(0.05f, 0.42f, 0), recoiled);
        Assert.Equal(new Vector3(0.05f, 0.613f, 0), settled);
        Assert.Equal(45f, beforeReturn, 0.01f);
        Assert.Equal(0f, launcher.rotationZ);
    }

    [Fact]
    public void A_shot_that_crosses_the_left_wall_line_is_put_back_exactly_on_it_and_turns_while_still_rising()
    {
        _scene.PlayUntilLoaded();
        // A flat aim, four times as wide as it is high, brings the shot to the left wall while it
        // is still rising.
        var shot = _scene.Shoot(_scene.LoadedSpot + new Vector3(-2, 0.5f, 0));
        var before = (shot.transform.position, shot.velocity);
        // Keeps the state from before the latest frame, so when the loop ends, before describes
        // the last frame of leftward flight and the shot has just been turned.
        while (shot.velocity.X < 0)
        {
            before = (shot.transform.position, shot.velocity);
            _scene.Game.Frames(1);
        }
        var atWall = shot.transform.position;
        _scene.Game.Frames(1);

        // The bubble's centre is put on this line, not on the wall itself. Its height still
        // advances by a full step in that frame, and the sideways step away from the wall begins
        // with the next one.
        float wallLine = GameplayController.LeftWall + R / 2;
        Assert.Equal(wallLine, atWall.X);
        Assert.Equal(-before.velocity.X, shot.velocity.X);
        Assert.Equal(before.position.Y + before.velocity.Y, atWall.Y, 0.00001f);
        Assert.Equal(wallLine + shot.velocity.X, shot.transform.position.X, 0.00001f);
    }

    public static TheoryData<string> UnfiredReleases => new() { "outside the aiming area", "while the bubble hops into the launcher" };

    /// <summary>
    /// Leaving the area hides the guide at once, and the release there ends the aim and turns the
    /// launcher back. During the hop the guide stays visible until the release, and _usingArrow
    /// remains set afterwards although nothing was fired.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfiredReleases))]
    public void A_release_outside_the_area_or_during_the_hop_fires_nothing_and_only_the_first_ends_the_aim(string release)
    {
        _scene.PlayUntilLoaded();
        var loaded = Controller._loadedBubble!;
        bool hopping = release == "while the bubble hops into the launcher";
        if (hopping)
        {
            // A first shot makes the waiting bubble move up; one frame later it is the loaded
            // bubble but still in motion, which is the state this case needs.
            _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
            _scene.Game.Frames(1);
            loaded = Controller._loadedBubble!;
            Assert.True(loaded.isMoving);
        }

        _scene.Press(_scene.LoadedSpot + new Vector3(1, 2, 0));
        var releaseAt = hopping ? _scene.LoadedSpot + new Vector3(1, 2, 0) : MatchScene.Nowhere;
        _scene.Game.Input.PointerMove(MatchScene.ScreenPoint(releaseAt));
        _scene.Game.Frames(1);
        bool guideShownOutside = Controller._shootArrow.gameObject.activeSelf;
        _scene.Release();
        _scene.Game.Seconds(0.3f);

        Assert.Same(loaded, Controller._loadedBubble);
        Assert.DoesNotContain(loaded, Controller._flyingBubbles);
        Assert.Equal(hopping, guideShownOutside);
        Assert.False(Controller._shootArrow.gameObject.activeSelf);
        Assert.Equal(hopping, Controller._usingArrow);
        if (!hopping)
        {
            Assert.Equal(0f, Controller.launchPao.transform.rotationZ);
        }
    }

    /// <summary>
    /// The first tap falls while both bubbles are still arriving and must change nothing; the
    /// second, 0.4 s later, swaps them.
    /// </summary>
    [Fact]
    public void A_tap_on_the_swap_area_exchanges_the_bubbles_only_once_both_are_still()
    {
        _scene.PlayUntilLoaded();
        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        _scene.Game.Frames(1);
        var arriving = (Loaded: Controller._loadedBubble!, Waiting: Controller._waitingBubble!);
        // Read after the shot, so the final comparison covers the swap alone, which costs no
        // bubble.
        int supply = Controller.RemainBubbleShoot;

        _scene.Tap(_scene.WaitingSpot);
        var duringHop = (Controller._loadedBubble, Controller._waitingBubble);
        _scene.Game.Seconds(0.4f);
        float highest = float.MinValue;
        // Attached only after the arrival hops are over, so the 0.2 to 0.25 rise above the
        // launcher belongs to the swap.
        _scene.Game.Runtime.FrameEnded += () => highest = MathF.Max(highest, arriving.Waiting.transform.position.Y);
        _scene.Tap(_scene.WaitingSpot);
        _scene.Game.Seconds(0.4f);

        Assert.Equal(arriving, duringHop);
        Assert.Same(arriving.Waiting, Controller._loadedBubble);
        Assert.Same(arriving.Loaded, Controller._waitingBubble);
        Assert.InRange(highest - _scene.LoadedSpot.Y, 0.2f, 0.25f);
        Assert.Equal(_scene.LoadedSpot, Controller._loadedBubble!.transform.position);
        Assert.Equal(_scene.WaitingSpot, Controller._waitingBubble!.transform.position);
        Assert.Equal(supply, Controller.RemainBubbleShoot);
    }

    /// <summary>
    /// The same bubble object is measured before and after it moves up: 130 / 255, about 0.51,
    /// while waiting, and 1 three frames after the shot.
    /// </summary>
    [Fact]
    public void The_waiting_bubble_is_drawn_translucent_and_turns_opaque_once_it_moves_up()
    {
        _scene.PlayUntilLoaded();
        new GameObject("Clarity").AddComponent<WaitingBubbleClarity>();
        _scene.Game.Frames(1);
        var waiting = Controller._waitingBubble!;

        float waitingAlpha = Alpha(waiting);
        float loadedAlpha = Alpha(Controller._loadedBubble!);
        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        _scene.Game.Frames(3);

        Assert.Equal(130 / 255f, waitingAlpha, 0.0001f);
        Assert.Equal(1f, loadedAlpha);
        Assert.Equal(1f, Alpha(waiting));
    }

    private static float Alpha(Bubble bubble) => bubble.GetComponentInChildren<SpriteRenderer>()!.color.a;

    /// <summary>
    /// The shot joins the two 2s and clears that colour, leaving only 1s on the board. A held 2
    /// therefore becomes 1, a 1 stays, and wildcards and bombs keep their kind because they are not
    /// tied to a colour on the board.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(BubbleKinds.Wildcard, BubbleKinds.Wildcard)]
    [InlineData(BubbleKinds.Bomb, BubbleKinds.Bomb)]
    public void After_a_shot_clears_a_colour_the_bubbles_of_that_colour_in_the_supply_take_one_still_on_the_board(int held, int afterwards)
    {
        _scene.PlayUntilLoaded();
        Controller._loadedBubble!.SetBubbleColor(2, false);
        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        _scene.Game.Frames(2);
        // Both supply bubbles get their colour while the shot is still flying, so they already
        // hold it when the cleared colour is looked for.
        Controller._loadedBubble!.SetBubbleColor(held, false);
        Controller._waitingBubble!.SetBubbleColor(held, false);

        // Waits until the pops are worked off, nothing is flying and the pending supply update is
        // done; checking sooner could still see the old colours.
        Assert.True(_scene.Game.FramesUntil(() => Controller.KillList.Count == 0 && Controller._flyingBubbles.Count == 0 && !Controller.needUpdateBullet));
        _scene.Game.Frames(2);

        Assert.Equal(afterwards, Controller._loadedBubble!.ID);
        Assert.Equal(afterwards, Controller._waitingBubble!.ID);
    }

    /// <summary>
    /// Answers are 3 for top, 4 for bottom, 1 for left, 2 for right and 0 for none; neighbouring
    /// rows close in on a limit to 0.01. The last two rows lie beyond two limits at once and show
    /// that top wins over left and bottom over right.
    /// </summary>
    [Theory]
    [InlineData(0, 3.79f, 3)]
    [InlineData(0, 3.78f, 0)]
    [InlineData(0, -3.79f, 4)]
    [InlineData(0, -3.78f, 0)]
    [InlineData(-2.03f, 0, 1)]
    [InlineData(-2.02f, 0, 0)]
    [InlineData(1.99f, 0, 2)]
    [InlineData(1.98f, 0, 0)]
    [InlineData(-2.2f, 3.8f, 3)]
    [InlineData(2.1f, -3.8f, 4)]
    public void The_wall_test_answers_top_bottom_left_right_in_that_order(float x, float y, int answer)
    {
        var bubble = new GameObject("shot").AddComponent<Bubble>();
        // Listed as flying by hand, so the test can see that only the bottom answer takes the
        // bubble off the list.
        Controller._flyingBubbles.Add(bubble);

        Assert.Equal(answer, Controller.onBubbleMove(new Vector3(x, y, 0), bubble));
        Assert.Equal(answer != 4, Controller._flyingBubbles.Contains(bubble));
    }

    /// <summary>
    /// The supply stops at 0, yet the notice appears even when there was nothing left to take.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_popped_blank_bubble_costs_one_bubble_of_the_supply_but_never_takes_it_below_zero(int supply, int left)
    {
        // The first frame runs before the supply is set, so start-up work done in it cannot
        // replace the test's value.
        _scene.Game.Frames(1);
        Controller.RemainBubbleShoot = supply;

        Controller.ReduceShootTrigger();

        Assert.Equal(left, Controller.RemainBubbleShoot);
        Assert.Equal(1, Controller.subTextRoot.childCount);
        Assert.Equal("OneShotLess", Controller.subTextRoot.GetChild(0).name);
    }
}
