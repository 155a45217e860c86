/*
 * Checks how MovingQueue carries an object to a destination: the height of its arc, the exact end
 * point, the replacement of a running move and the action started afterwards. A test creates a
 * HeadlessGame before any object, starts a move and then advances frames or seconds, since the
 * object travels only as frames run. The frame counts and times expected here go with about 60
 * frames per second.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class MovingQueueTests
{
    /// <summary>
    /// The share of the offset reached is min(duration / 2, 1): 0.5 s gives 0.25, a peak of 2.5 out
    /// of 10, while 2 s and 4 s both give the full 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(4f, 1f)]
    public void The_arc_peaks_half_way_at_half_the_duration_capped_at_the_full_offset(float duration, float peakShare)
    {
        var game = new HeadlessGame();
        var mover = new GameObject("mover").AddComponent<MovingQueue>();
        var arc = new Vector3(0, 10, 0);
        float highest = 0;
        // The height is sampled at frame ends, which can miss the true peak; hence the wide
        // tolerance of 0.4.
        game.Runtime.FrameEnded += () => highest = MathF.Max(highest, mover.transform.position.Y);

        mover.moveTo(new Vector3(6, 0, 0), duration, arc);
        game.Seconds(duration + 0.1f);

        Assert.Equal(10 * peakShare, highest, 0.4f);
        Assert.Equal(new Vector3(6, 0, 0), mover.transform.position);
    }

    /// <summary>
    /// Thirty frames are about 0.5 s of the first move, and the second adds 0.25 s, so TimeMoved
    /// comes to about 0.75. A counter reset by the new move would show only about 0.25.
    /// </summary>
    [Fact]
    public void A_new_move_replaces_the_running_one_and_the_time_moved_adds_up_over_both()
    {
        var game = new HeadlessGame();
        var mover = new GameObject("mover").AddComponent<MovingQueue>();

        mover.moveTo(new Vector3(0, -5, 0), 1f, Vector3.Zero);
        game.Frames(30);
        mover.moveTo(new Vector3(2, 0, 0), 0.25f, Vector3.Zero);
        game.Frames(60);

        Assert.Equal(new Vector3(2, 0, 0), mover.transform.position);
        Assert.InRange(mover.TimeMoved, 0.74f, 0.8f);
    }

    /// <summary>
    /// The first case starts 0.04 away with no time at all, the second has 3 units to cover in 0.25
    /// s; both compare without tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0f)]
    [InlineData(3f, 0.25f)]
    public void A_move_ends_exactly_on_its_destination_once_near_or_out_of_time(float distance, float duration)
    {
        var game = new HeadlessGame();
        var mover = new GameObject("mover").AddComponent<MovingQueue>();
        var destination = new Vector3(distance, 0, 0);

        mover.moveTo(destination, duration, Vector3.Zero);
        game.Seconds(duration + 0.05f);

        Assert.Equal(destination, mover.transform.position);
    }

    [Fact]
    public void A_local_move_follows_its_parent_and_then_starts_the_next_action()
    {
        var game = new HeadlessGame();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(100, 0, 0);
        var child = new GameObject("star");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(0, -300, 0);
        var mover = child.AddComponent<MovingQueue>();
        int finishedAtFrame = -1;

        // The start value of -1 lies outside the expected range, so the test also fails if the
        // action is never run.
        mover.moveToLocal(Vector3.Zero, 0.5f, new Vector3(-300, 0, 0), MarkFrame(frame => finishedAtFrame = frame));
        game.Frames(40);

        Assert.Equal(Vector3.Zero, child.transform.localPosition);
        Assert.Equal(new Vector3(100, 0, 0), child.transform.position);
        Assert.InRange(finishedAtFrame, 30, 32);
    }

    /// <summary>
    /// An iterator's body runs only when it is advanced, so the frame is recorded when the mover
    /// starts the action, not when MarkFrame is called.
    /// </summary>
    private static IEnumerator MarkFrame(Action<int> mark)
    {
        mark(Time.frameCount);
        yield break;
    }
}
