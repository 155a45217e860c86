using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tests.UI;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>A settled scene's frames allocate nothing, so a match never pauses for the collector.</summary>
public class FrameAllocationTests
{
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

        protected internal override void Start() => StartCoroutine(EveryFrame());

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Steps++;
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
