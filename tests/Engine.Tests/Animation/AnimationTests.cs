/*
 * Exercises the animation types from single curves up to whole components on a headless game.
 * Curve and track tests check key ordering directly, while the Animator and legacy Animation tests
 * step frames and read back the object's localScale, current state or playing flag. Most clips
 * come from Grow, whose scale reveals the playback position. Frames run at 60 per second, so its
 * half-second clip spans 30 frames.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using AnimationComponent = BubbleGrove.Engine.Animation.Animation;

namespace BubbleGrove.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// Counts the calls a clip event makes. The event finds Suicide by its name as a string, so
    /// renaming the method means changing the string in the test too.
    /// </summary>
    private sealed class EventSink : Component
    {
        public int Calls;

        public void Suicide() => Calls++;
    }

    /// <summary>
    /// Scale runs linearly from 0 to 1 over 0.5 seconds, so it equals twice the clip time; the
    /// empty path targets the animated object itself.
    /// </summary>
    private static AnimationClip Grow(string name, WrapMode wrap = WrapMode.Once)
        => new AnimationClip(name, wrap).Add("", "localScale", AnimationCurve.Linear(0, 0, 0.5f, 1));

    /// <summary>
    /// In the third case the values at time 0 (2, 4) come before those at time 1 (1, 3), each pair
    /// in its given order. The last case puts the NaN key ahead of -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f, 2f }, new[] { 10f, 11f, 12f }, new[] { 10f, 11f, 12f })]
    [InlineData(new[] { 2f, 0f, 1f }, new[] { 12f, 10f, 11f }, new[] { 10f, 11f, 12f })]
    [InlineData(new[] { 1f, 0f, 1f, 0f }, new[] { 1f, 2f, 3f, 4f }, new[] { 2f, 4f, 1f, 3f })]
    [InlineData(new[] { 0.5f, float.NaN, -1f }, new[] { 1f, 2f, 3f }, new[] { 2f, 3f, 1f })]
    public void A_curve_keeps_its_keys_in_time_order_and_keys_of_equal_time_as_given(float[] times, float[] values, float[] expected)
    {
        var curve = new AnimationCurve(times.Select((t, i) => new Keyframe(t, values[i], Interpolation.Linear)).ToArray());

        Assert.Equal(expected, curve.keys.Select(k => k.value));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    public void Stepped_keys_given_out_of_order_hold_from_their_time_the_later_of_equal_times_winning(float time, bool active)
    {
        _ = new HeadlessGame();
        var target = new GameObject("t");
        // In time order the keys read 0 false, 1 false, 1 true, 2 true, 2 false, 3 true. At time 1
        // the later-given true wins, and at time 2 the later-given false.
        var track = new ActiveTrack("", (2, true), (3, true), (0, false), (1, false), (2, false), (1, true));

        track.Apply(target, time);

        Assert.Equal(active, target.activeSelf);
        Assert.Equal(3f, track.length);
    }

    [Fact]
    public void Animator_follows_triggers_and_next_states()
    {
        var game = new HeadlessGame();
        var controller = new AnimatorController("bubble")
            .State("Idle", new AnimationClip("idle", WrapMode.Loop).Add("", "localScale", new AnimationCurve(new Keyframe(0, 1))))
            .State("Touched", Grow("touched"), nextWhenDone: "Idle")
            .State("Broken", Grow("broken", WrapMode.ClampForever))
            .Transition("Idle", "Touch", "Touched");
        var animator = new GameObject("b").AddComponent<Animator>();
        animator.controller = controller;
        // The first frame enters Idle, the state added first.
        game.Frames(1);
        Assert.Equal("Idle", animator.currentState);

        animator.SetTrigger("Touch");
        game.Frames(1);
        Assert.Equal("Touched", animator.currentState);
        // Touched lasts 30 frames, so 31 carry it past its end and nextWhenDone returns it to
        // Idle.
        game.Frames(31);
        Assert.Equal("Idle", animator.currentState);

        animator.Play("Broken");
        // Touch has a transition from Idle alone, so in Broken nothing consumes the trigger and it
        // stays set. ClampForever keeps the final scale of 1 long after the clip's 30 frames.
        animator.SetTrigger("Touch");
        game.Frames(60);
        Assert.Equal("Broken", animator.currentState);
        Assert.True(animator.IsTriggerSet("Touch"));
        Assert.Equal(1f, animator.transform.localScale.X, 3);
    }

    [Fact]
    public void Disabled_animators_hold_their_pose()
    {
        var game = new HeadlessGame();
        var animator = new GameObject("b").AddComponent<Animator>();
        animator.controller = new AnimatorController("c").State("Grow", Grow("grow"));
        // Disabling comes before any frame is stepped, so the animator has not yet entered a state
        // and currentState stays null.
        animator.enabled = false;
        game.Frames(10);
        Assert.Null(animator.currentState);
        animator.enabled = true;
        game.Frames(15);
        // 15 frames are 0.25 seconds, giving a scale of 0.5; the range leaves room for one frame
        // of difference, about 0.033.
        Assert.InRange(animator.transform.localScale.X, 0.45f, 0.55f);
    }

    [Fact]
    public void Legacy_clip_plays_backwards_from_its_end_and_stops()
    {
        var game = new HeadlessGame();
        var anim = new GameObject("music").AddComponent<AnimationComponent>();
        // Keeps the clip from starting by itself, so that Play begins with the negative speed
        // already set.
        anim.playAutomatically = false;
        anim.AddClip(Grow("fade"));
        anim["fade"]!.speed = -1;
        anim.Play("fade");
        Assert.True(anim.IsPlaying("fade"));
        // No frame has been stepped yet: Play itself applies the pose at the clip's end.
        Assert.Equal(1f, anim.transform.localScale.X, 3);
        game.Frames(15);
        Assert.InRange(anim.transform.localScale.X, 0.45f, 0.55f);
        // With the 15 before, 31 frames have passed, one more than the clip needs to run back to
        // 0.
        game.Frames(16);
        Assert.False(anim.isPlaying);
        Assert.Equal(0f, anim.transform.localScale.X, 3);
    }

    [Fact]
    public void Clip_events_call_their_method_once_per_pass()
    {
        var game = new HeadlessGame();
        var go = new GameObject("firework");
        var sink = go.AddComponent<EventSink>();
        var anim = go.AddComponent<AnimationComponent>();
        // Nothing calls Play here; the component starts its clip automatically. The event falls at
        // frame 15, and 40 frames run well past the clip's end, so a repeated call would be
        // counted.
        anim.AddClip(Grow("Firework").AddEvent(0.25f, "Suicide"));
        game.Frames(40);
        Assert.Equal(1, sink.Calls);
    }

    [Fact]
    public void Copies_of_animated_templates_play_independently()
    {
        var game = new HeadlessGame();
        var template = new GameObject("t");
        template.SetActive(false);
        var anim = template.AddComponent<AnimationComponent>();
        anim.playAutomatically = false;
        anim.AddClip(Grow("grow"));
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        a.SetActive(true);
        b.SetActive(true);
        a.GetComponent<AnimationComponent>()!.Play("grow");
        game.Frames(40);
        Assert.Equal(1f, a.transform.localScale.X, 3);
        // The second copy was never played, so its untouched scale shows that the two share no
        // playback state.
        Assert.Equal(Vector3.One, b.transform.localScale);
        Assert.False(b.GetComponent<AnimationComponent>()!.isPlaying);
    }
}
