/*
 * Builds three kinds of scene and checks that running them allocates no managed memory once they
 * have settled. Each test runs 30 frames to let one-time allocations happen, reads the thread's
 * allocation counter, runs 60 more frames and expects the counter unchanged. Stepper and Blinker
 * give those frames work to do: searches, a coroutine, and switching objects on and off.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tests.UI;
using BubbleGrove.Engine.UI.Drawing;
using AnimationComponent = BubbleGrove.Engine.Animation.Animation;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>A settled scene's frames allocate nothing, so a match never pauses for the collector.</summary>
public class FrameAllocationTests
{
    /// <summary>
    /// Puts work into the update, fixed update and late update callbacks and into a coroutine, so
    /// the measured frames go through each of them.
    /// </summary>
    private sealed class Stepper : Component
    {
        public int Steps;

        protected internal override void Update()
        {
            // Finds run every frame in places; looking must not allocate.
            if (FindObjectOfType<Camera>() is not null && GameObject.Find("label") is not null)
            {
                Steps++;
            }
        }

        protected internal override void FixedUpdate() => Steps++;
        protected internal override void LateUpdate() => Steps++;

        /// <summary>
        /// Started once, so the iterator object is allocated during the warm-up frames and not
        /// while measuring.
        /// </summary>
        protected internal override void Start() => StartCoroutine(EveryFrame());

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Steps++;
                // Yielding null resumes on the next frame and creates no wait object, which would
                // count as an allocation.
                yield return null;
            }
        }
    }

    [Fact]
    public void Settled_frames_allocate_nothing()
    {
        var ui = new UIScene();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var sprite = TestArt.Sprite(64, 64);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject($"s{i}");
            // Spreads the sprites over three depths, 0, 1 and 2, so the draw has some sorting to
            // do.
            go.transform.position = new Vector3(i * 0.1f, 0f, i % 3);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<Stepper>();
        }
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.font = TestArt.Font();
        label.text = "Score 1 234";
        var hud = new GameObject("hud").AddComponent<Text>();
        hud.transform.SetParent(ui.Canvas.transform, worldPositionStays: false);
        hud.font = TestArt.Font();
        hud.text = "Level 12";
        ui.Frames(30);

        // The counter covers just this thread, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frames(60);

        // The difference is worked out before Assert.Equal is entered, so whatever the assertion
        // allocates is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Blinker : Component
    {
        /// <summary>
        /// Must be assigned before the first frame, because Update uses it without a null check.
        /// </summary>
        public GameObject target = null!;

        protected internal override void Update() => target.SetActive(!target.activeSelf);
    }

    [Fact]
    public void Switching_a_tree_on_and_off_every_frame_allocates_nothing()
    {
        var ui = new UIScene();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var dot = new GameObject("dot");
        dot.AddComponent<SpriteRenderer>().sprite = TestArt.Sprite(8, 8);
        var ring = new GameObject("ring");
        ring.transform.SetParent(dot.transform);
        ring.AddComponent<SpriteRenderer>().sprite = TestArt.Sprite(8, 8);
        // The blinker sits outside the tree it switches, so it stays active itself. It flips the
        // tree once a frame: 60 measured frames hold 30 switches each way.
        new GameObject("blinker").AddComponent<Blinker>().target = dot;
        ui.Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Looping_clips_on_children_allocate_nothing_per_frame()
    {
        var ui = new UIScene();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var root = new GameObject("popup");
        var glow = new GameObject("glow");
        // The clip's tracks find their targets by path from the popup, so these names and this
        // nesting must match "glow" and "glow/label".
        glow.transform.SetParent(root.transform);
        var label = new GameObject("label");
        label.transform.SetParent(glow.transform);
        var text = label.AddComponent<TextMesh>();
        text.font = TestArt.Font();
        text.text = "+10";
        glow.AddComponent<SpriteRenderer>().sprite = TestArt.Sprite(8, 8);
        var animation = root.AddComponent<AnimationComponent>();
        // A nested path, a colour channel, a whole colour and a transform property: the track kinds a frame samples.
        animation.AddClip(new AnimationClip("pulse", WrapMode.Loop)
            .Add("glow/label", "color.a", AnimationCurve.Linear(0, 1, 0.5f, 0))
            .Add(new ColorTrack("glow", (0f, Color.White), (0.5f, Color.Red)))
            .Add("glow", "localPosition.y", AnimationCurve.Linear(0, 0, 0.5f, 1)));
        animation.Play("pulse");
        ui.Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The alpha track runs between 1 and 0, so a sampled value outside that range means the
        // curve was applied wrongly.
        Assert.InRange(text.color.a, 0f, 1f);
    }
}
