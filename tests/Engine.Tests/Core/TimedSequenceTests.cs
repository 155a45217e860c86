/*
 * Checks in which frame a coroutine resumes and what stops it, and when a delayed Destroy takes
 * effect. Probe's sequences note a step name and Time.frameCount at each stage. StartCoroutine
 * runs a sequence at once up to its first yield; the frames stepped afterwards carry it on. A
 * frame is 1/60 s of game time at normal scale, which ties every wait to a frame count.
 */
using System.Collections;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Core;

public class TimedSequenceTests
{
    private sealed class Probe : Component
    {
        public readonly List<(string Step, int Frame)> Steps = new();

        public IEnumerator WaitThenMark(float seconds)
        {
            Steps.Add(("start", Time.frameCount));
            yield return new WaitForSeconds(seconds);
            Steps.Add(("resumed", Time.frameCount));
        }

        /// <summary>
        /// Passes through three kinds of wait in turn: the next frame, the end of the current
        /// frame, and another sequence that has to finish first.
        /// </summary>
        public IEnumerator NextFrames()
        {
            Steps.Add(("a", Time.frameCount));
            yield return null;
            Steps.Add(("b", Time.frameCount));
            yield return WaitForEndOfFrame.Instance;
            Steps.Add(("c", Time.frameCount));
            yield return Nested();
            Steps.Add(("e", Time.frameCount));
        }

        private IEnumerator Nested()
        {
            yield return null;
            Steps.Add(("d", Time.frameCount));
        }
    }

    /// <summary>
    /// Waits are rounded up to whole frames: 0.5 s * 60 = 30 frames, while 0.01 s is less than one
    /// frame and takes 1. A wait of zero also resumes in the next frame, not at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.05f, 3)]
    [InlineData(0.2f, 12)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]
    public void Wait_seconds_resumes_in_the_first_frame_at_or_after_the_time(float seconds, int framesLater)
    {
        var game = new HeadlessGame();
        // Starting at frame 5 shows that the wait counts from the start of the sequence, not from
        // the start of the game.
        game.Frames(5);
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartCoroutine(probe.WaitThenMark(seconds));
        game.Frames(40);

        Assert.Equal(("start", 5), probe.Steps[0]);
        Assert.Equal(("resumed", 5 + framesLater), probe.Steps[1]);
    }

    [Fact]
    public void Time_scale_stretches_waits()
    {
        var game = new HeadlessGame();
        // At half speed a frame adds 1/120 s, so a wait of 0.5 s takes 60 frames instead of 30.
        Time.timeScale = 0.5f;
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartCoroutine(probe.WaitThenMark(0.5f));
        game.Frames(61);
        Assert.Equal(60, probe.Steps[1].Frame);
    }

    [Fact]
    public void Next_frame_end_of_frame_and_nested_sequences_resume_in_order()
    {
        var game = new HeadlessGame();
        game.Frames(1);
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartCoroutine(probe.NextFrames());
        game.Frames(4);
        // The end of frame 2 comes after its normal resume, so "b" and "c" share that frame. The
        // outer sequence goes on in the frame its nested one ends, so "d" and "e" share frame 3.
        Assert.Equal(new[] { ("a", 1), ("b", 2), ("c", 2), ("d", 3), ("e", 3) }, probe.Steps);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sequences()
    {
        var game = new HeadlessGame();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartCoroutine(probe.WaitThenMark(0.1f));
        EngineObject.Destroy(probe.gameObject);
        game.Frames(20);
        // Only "start" was noted, before Destroy was called. The wait of 0.1 s would have ended
        // after 6 frames, well within the 20.
        Assert.Single(probe.Steps);
        Assert.False(probe.gameObject.IsAlive());
    }

    [Fact]
    public void Deactivating_stops_sequences_but_disabling_the_component_does_not()
    {
        var game = new HeadlessGame();
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        a.StartCoroutine(a.WaitThenMark(0.1f));
        b.StartCoroutine(b.WaitThenMark(0.1f));
        // Switching the object off ends its sequence for good, while a disabled component's
        // sequence still reaches its second step.
        a.gameObject.SetActive(false);
        b.enabled = false;
        game.Frames(20);
        Assert.Single(a.Steps);
        Assert.Equal(2, b.Steps.Count);
    }

    [Fact]
    public void Delayed_destroy_happens_at_the_end_of_the_due_frame()
    {
        var game = new HeadlessGame();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        // 0.5 s falls due in frame 30, so after 29 frames the object must still be alive.
        game.Frames(29);
        Assert.True(go.IsAlive());
        game.Frames(1);
        Assert.False(go.IsAlive());
        Assert.Null(GameObject.Find("x"));
    }
}
