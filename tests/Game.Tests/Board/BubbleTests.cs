/*
 * Follows a single bubble through its life: taking a value, being touched, flying, gliding,
 * popping, falling and flying away. NewBubble copies the template and gives it a value, and tests
 * that need neighbours or a parent use a puzzle board instead. The endings kill, drop and shootUp
 * are coroutines started on the controller; their first part runs during StartCoroutine, which is
 * why several tests assert a score or a flag before stepping a frame. Later effects are reached
 * with Frames, sixty to the second.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

[Collection(GlobalStateCollection.Name)]
public sealed class BubbleTests : IDisposable
{
    private const float R = BoardWorld.R;

    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The value is set without a touch, so the look is at rest when a test starts.
    /// </summary>
    private Bubble NewBubble(int value, Vector3 position = default)
    {
        var bubble = EngineObject.Instantiate(_world.BubbleTemplate, position).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(value, false);
        return bubble;
    }

    /// <summary>
    /// ShowingPart is replaced whenever a new value is set, so the animator is looked up afresh on
    /// each call.
    /// </summary>
    private static Animator LookAnimator(Bubble b) => b.ShowingPart!.GetComponent<Animator>()!;

    /// <summary>
    /// The columns are value, id, modifier, look, sprite list and index in that list. In 1420 the
    /// hundreds give id 14 and the last two digits modifier 20; a value below 100 is the id itself,
    /// and 3007 gives id 7 with no modifier. Ids 1 to 10 show picture id - 1, so 305 shows index 2,
    /// while the ids from 13 up have indexes that follow no such rule.
    /// </summary>
    public static TheoryData<int, int, int, string, string, int> Values => new()
    {
        { 3007, 7, 0, "TheChangingBubble", nameof(BubbleArt.ChangingBubbleSprites), 6 },
        { 104, 1, 4, "TheBubble", nameof(BubbleArt.BubbleSprites), 0 },
        { 305, 3, 5, "TheBubble", nameof(BubbleArt.BubbleSprites), 2 },
        { 101, 1, 1, "TheRingSquirrel", nameof(BubbleArt.BubbleRingSprites), 0 },
        { 703, 7, 3, "TheBlankBubble", nameof(BubbleArt.BlankBubbleSprites), 6 },
        { 10, 10, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 9 },
        { 13, 13, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 10 },
        { 14, 14, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 13 },
        { 15, 15, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 15 },
        { 17, 17, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 14 },
        { 19, 19, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 11 },
        { 20, 20, 0, "TheBubble", nameof(BubbleArt.BubbleSprites), 12 },
        { 1420, 14, 20, "TheBubble", nameof(BubbleArt.BubbleSprites), 13 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_gives_its_id_modifier_look_and_picture(int value, int id, int special, string look, string pictures, int picture)
    {
        var bubble = NewBubble(value);

        Assert.Equal((id, special), (bubble.ID, bubble.special));
        Assert.Equal(look, bubble.ShowingPart!.name);
        Assert.Same(bubble.transform, bubble.ShowingPart.transform.parent);
        // The sprite list is found by reflection, so a row has to name a public BubbleArt
        // property.
        var art = (IReadOnlyList<Sprite>)typeof(BubbleArt).GetProperty(pictures)!.GetValue(BubbleArt.Shared)!;
        Assert.Same(art[picture], bubble.ShowingPart.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(Vector3.One, bubble.ShowingPart.transform.localScale);
        Assert.Equal(special == BubbleKinds.Frozen, bubble.isFreezed);
        Assert.Equal(special == BubbleKinds.Frozen, bubble.FrostOverlay.IsAlive());
    }

    [Fact]
    public void Giving_a_value_twice_leaves_one_visible_part()
    {
        var bubble = NewBubble(5);

        bubble.SetBubbleColor(3004, false);

        // No frame has passed since the second value, so the old part must leave the hierarchy
        // during the call itself.
        Assert.Equal(1, bubble.transform.childCount);
        Assert.Same(bubble.ShowingPart!.transform, bubble.transform.GetChild(0));
        Assert.Equal("TheChangingBubble", bubble.ShowingPart.name);
    }

    // The old look is gone before the fault; a frozen value gets its frost before its picture fails.
    [Theory]
    [InlineData(500, 5, false)]
    [InlineData(3015, 15, false)]
    [InlineData(99, 99, false)]
    [InlineData(1704, 17, true)]
    public void A_value_the_looks_cannot_show_is_logged_with_the_id(int value, int id, bool frost)
    {
        var bubble = NewBubble(2);
        // Capturing starts after the first, valid value, so both errors counted below come from
        // the second one.
        using var log = new LogCapture();

        bubble.SetBubbleColor(value, false);

        Assert.Equal(2, log.Errors.Count);
        Assert.Equal(id.ToString(CultureInfo.InvariantCulture), log.Errors[1]);
        Assert.Equal(id, bubble.ID);
        Assert.False(bubble.ShowingPart.IsAlive());
        Assert.Equal(frost, bubble.FrostOverlay.IsAlive());
        // The flag stays down even for 1704, whose frost overlay already exists when its picture
        // fails.
        Assert.False(bubble.isFreezed);
    }

    [Theory]
    [InlineData(3, "Touched-ID-3", true)]
    [InlineData(104, "Touched-ID-1", true)]
    [InlineData(3002, "Touched", false)]
    [InlineData(201, "Touched", false)]
    [InlineData(603, "Touched", false)]
    public void A_touch_plays_the_looks_touched_state(int value, string state, bool trigger)
    {
        var bubble = NewBubble(1);

        bubble.SetBubbleColor(value, true);

        var animator = LookAnimator(bubble);
        Assert.True(animator.enabled);
        Assert.Equal(state, animator.currentState);
        // Only values shown as TheBubble have a touched state per id and use the trigger: 104
        // plays Touched-ID-1. The changing, ring and blank looks (3002, 201, 603) share the plain
        // Touched state.
        Assert.Equal(trigger, animator.IsTriggerSet(BubbleLookAnimations.TouchTrigger));
    }

    [Fact]
    public void A_pop_breaks_after_its_delay_and_is_gone_two_seconds_later()
    {
        var bubble = NewBubble(3);
        _world.Frames(1);
        bubble.dieDelayCount = 4;

        _world.Controller.StartCoroutine(bubble.kill());

        // Points and mark come as soon as the pop starts; the delay holds back only the breaking
        // animation and the removal.
        Assert.Equal(10, _world.Controller.CurrentScore);
        Assert.True(bubble.markedToKill);
        var states = new List<string?>();
        var alive = new List<bool>();
        for (int frame = 1; frame <= 132; frame++)
        {
            _world.Frames(1);
            // The look is destroyed together with its bubble, so the animator may be asked only
            // while the part is alive.
            states.Add(bubble.ShowingPart.IsAlive() ? LookAnimator(bubble).currentState : null);
            alive.Add(bubble.IsAlive());
        }
        // 0.2 s is frame 12, 2.2 s frame 132.
        Assert.Equal(11, states.TakeWhile(s => s != BubbleLookAnimations.Broken).Count());
        // Counting the frames before the change pins the exact one: 131 living frames mean the
        // bubble is gone in frame 132.
        Assert.Equal(131, alive.TakeWhile(a => a).Count());
    }

    [Fact]
    public void A_pop_started_on_the_controller_survives_a_glide()
    {
        var bubble = NewBubble(20);
        _world.Frames(1);
        _world.Controller.StartCoroutine(bubble.kill());

        // The glide begins while the pop is already under way and must not cancel it. Value 20
        // breaks with the BombBroken state instead of Broken.
        bubble.moveTo(new Vector3(0, 2, 0), 0.3f, Vector3.Zero);
        _world.Frames(2);

        Assert.Equal(BubbleLookAnimations.BombBroken, LookAnimator(bubble).currentState);
    }

    [Fact]
    public void Popping_a_blank_bubble_costs_a_shot_and_popping_a_squirrel_sends_its_face()
    {
        var counter = new GameObject("Squirrel counter").AddComponent<SquirrelCounterController>();
        var face = new GameObject("Face");
        // The template face is inactive, so the copy that is sent out has to be switched on, as
        // checked below.
        face.SetActive(false);
        counter.facePrefab = face;
        var blank = NewBubble(403);
        var squirrel = NewBubble(201, new Vector3(1, 2, 0));
        _world.Frames(1);
        _world.Controller.RemainBubbleShoot = 3;

        _world.Controller.StartCoroutine(blank.kill());
        _world.Controller.StartCoroutine(squirrel.kill());
        _world.Frames(1);

        Assert.Equal(2, _world.Controller.RemainBubbleShoot);
        // GetComponentsInChildren also returns the counter's own transform, which the filter
        // removes. Exactly one face remains, so the blank bubble has sent none.
        var sent = Assert.Single(counter.GetComponentsInChildren<Engine.Objects.Transform>(), t => t.gameObject != counter.gameObject);
        Assert.True(sent.gameObject.activeSelf);
        BoardWorld.Near(new Vector3(1, 2, 0), sent.position);
        Assert.Equal(0, squirrel.ShowingPart!.transform.childCount);
    }

    [Theory]
    [InlineData(false, false, false, 10)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, true, 0)]
    public void A_fall_scores_only_while_the_match_runs(bool gameEnded, bool isEndNow, bool isOk, int points)
    {
        var bubble = NewBubble(4);
        _world.Frames(1);
        (_world.Controller.gameEnded, _world.Controller.isEndNow, _world.Controller.isOk) = (gameEnded, isEndNow, isOk);

        _world.Controller.StartCoroutine(bubble.drop());

        // Any one of the three flags is enough to withhold the 10 points. The score is settled
        // when the fall starts, so no frame is needed.
        Assert.Equal(points, _world.Controller.CurrentScore);
    }

    [Fact]
    public void A_falling_bubble_leaves_the_board_falls_clear_and_breaks()
    {
        var board = _world.Puzzle();
        var bubble = board.CreateBubbleAt(2, 0, 2);
        _world.Frames(1);
        float startY = bubble.transform.position.Y;

        _world.Controller.StartCoroutine(bubble.drop());

        // The bubble is detached from the board at once, before it has moved.
        Assert.Null(bubble.transform.parent);
        _world.Frames(60);
        Assert.True(bubble.transform.position.Y < startY - 2f, $"fell to {bubble.transform.position.Y}");
        Assert.Equal(BubbleLookAnimations.Broken, LookAnimator(bubble).currentState);
        _world.Frames(60);
        Assert.False(bubble.IsAlive());
    }

    [Fact]
    public void A_falling_squirrel_sends_its_face_at_once()
    {
        var counter = new GameObject("Squirrel counter").AddComponent<SquirrelCounterController>();
        counter.facePrefab = new GameObject("Face");
        var bubble = NewBubble(301);
        _world.Frames(1);

        _world.Controller.StartCoroutine(bubble.drop());

        // The face is already under the counter without a frame having run, so it does not wait
        // for the bubble to hit the bottom.
        Assert.Equal(1, counter.transform.childCount);
    }

    [Fact]
    public void A_flight_step_at_the_left_wall_puts_the_bubble_on_the_wall_line_and_turns_it()
    {
        var bubble = NewBubble(1, new Vector3(GameplayController.LeftWall + R / 2 + 0.05f, 0, 0));
        // The delegate's answer steers the flight step: 0 lets the bubble fly on, 1 reports the
        // left wall and 2 the right.
        bubble.MotionDelegate = (p, _) => p.X < GameplayController.LeftWall + R / 2 ? 1 : p.X > GameplayController.RightWall - R / 2 ? 2 : 0;
        bubble.velocity = new Vector2(-0.1f, 0.2f);
        bubble.isMoving = true;

        bubble.UpdateMove();

        // The bubble starts 0.05 from the wall line and steps 0.1 towards it. It is put on the
        // line instead of being mirrored past it, y still advances by the full 0.2, and only the x
        // velocity changes sign.
        Assert.Equal(GameplayController.LeftWall + 0.2125f, bubble.transform.position.X, 5);
        Assert.Equal(0.2f, bubble.transform.position.Y, 5);
        Assert.Equal(new Vector2(0.1f, 0.2f), bubble.velocity);

        bubble.UpdateMove();

        Assert.Equal(GameplayController.LeftWall + 0.2125f + 0.1f, bubble.transform.position.X, 5);
    }

    [Fact]
    public void A_flight_step_below_the_bottom_pops_the_bubble()
    {
        var bubble = NewBubble(1);
        _world.Frames(1);
        // Answer 4 reports the bottom, where the step stops the bubble and starts its pop by
        // itself.
        bubble.MotionDelegate = (p, _) => p.Y < -1 ? 4 : 0;
        bubble.velocity = new Vector2(0, -2f);
        bubble.isMoving = true;

        bubble.UpdateMove();

        Assert.True(bubble.markedToKill);
        Assert.False(bubble.isMoving);
        Assert.Equal(10, _world.Controller.CurrentScore);
    }

    [Fact]
    public void A_glide_whose_destination_is_within_five_hundredths_ends_in_its_first_frame()
    {
        var bubble = NewBubble(1);
        var destination = new Vector3(0.04f, 0, 0);

        bubble.moveTo(destination, 0.3f, Vector3.Zero);

        // The distance of 0.04 is under the limit, so the bubble jumps to the exact destination
        // during the moveTo call.
        Assert.Equal(destination, bubble.transform.position);
        Assert.False(bubble.isMoving);
    }

    [Fact]
    public void A_glide_hops_by_the_arc_at_mid_move_and_ends_exactly_on_its_destination()
    {
        var bubble = NewBubble(1);
        _world.Frames(1);
        var destination = new Vector3(2, 0, 0);

        bubble.moveTo(destination, 0.3f, new Vector3(0, 2.5f, 0));
        // The step taken inside moveTo and these eight frames make 9/60 s, half of the 0.3 s
        // glide. The bubble is then halfway to x = 2, and its height is 2.5 × 0.15 = 0.375.
        _world.Frames(8);

        Assert.True(bubble.isMoving);
        Assert.Equal(1f, bubble.transform.position.X, 3);
        Assert.Equal(0.375f, bubble.transform.position.Y, 3);

        _world.Frames(12);

        Assert.Equal(destination, bubble.transform.position);
        Assert.False(bubble.isMoving);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disconnecting_unlinks_the_neighbours_and_only_a_pop_thaws_the_frozen_ones(bool isKilled)
    {
        var board = _world.Puzzle();
        // The leaving bubble sits between the other two, which do not touch each other, so it is
        // the only link either of them has.
        var (frozen, plain, leaving) = (board.CreateBubbleAt(0, 0, 204), board.CreateBubbleAt(2, 0, 3), board.CreateBubbleAt(1, 0, 3));

        leaving.DisconnectBubble(isKilled);

        Assert.DoesNotContain(leaving, frozen.linkedBubbles);
        Assert.DoesNotContain(leaving, plain.linkedBubbles);
        // Unlinking is one-sided: the neighbours forget the leaving bubble, but it keeps its own
        // list of them.
        Assert.Equal([frozen, plain], leaving.linkedBubbles);
        Assert.Equal(!isKilled, frozen.isFreezed);
    }

    [Fact]
    public void A_fly_away_bubble_pays_its_points_when_it_is_gone()
    {
        var bubble = NewBubble(6);
        _world.Frames(1);

        _world.Controller.StartCoroutine(bubble.shootUp(250));
        // The fly-away lasts 120 frames, two seconds. The points are the amount passed to shootUp,
        // and they are paid in the same frame in which the bubble disappears.
        _world.Frames(119);

        Assert.Equal(0, _world.Controller.CurrentScore);
        Assert.True(bubble.IsAlive());

        _world.Frames(1);

        Assert.Equal(250, _world.Controller.CurrentScore);
        Assert.False(bubble.IsAlive());
    }
}
