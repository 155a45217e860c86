/*
 * Checks in which order and how often component hooks run, how objects are looked up by name,
 * path, tag and type, and how world positions and draw counts follow changes to the object tree.
 * Each test starts a HeadlessGame before it creates objects, then steps it with Frames and
 * compares what was recorded. Recorder writes hook names to one shared list, for tests of order;
 * Counter keeps totals per instance, for tests of how often a step runs.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so all Recorder instances write to the same list and entries outlive a test. A
        /// test that asserts on it must clear it first, after starting its game and before adding a
        /// Recorder.
        /// </summary>
        public static readonly List<string> Calls = new();

        protected internal override void Awake() => Calls.Add($"{name}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{name}.OnEnable");
        protected internal override void Start() => Calls.Add($"{name}.Start");
        protected internal override void Update() => Calls.Add($"{name}.Update");
        protected internal override void OnDisable() => Calls.Add($"{name}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{name}.OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var game = new HeadlessGame();
        Recorder.Calls.Clear();
        var r = new GameObject("r").AddComponent<Recorder>();
        // Start runs once, ahead of the first Update, so two frames add one Start and two Updates.
        game.Frames(2);
        // Off and on again between frames adds OnDisable and OnEnable, but no second Awake or
        // Start.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        // Destroy is deferred: the object still gets its Update in the next frame, and only then
        // OnDisable and OnDestroy.
        EngineObject.Destroy(r.gameObject);
        game.Frames(1);
        // One frame more shows that a destroyed object gets no further hooks.
        game.Frames(1);
        Assert.Equal(
            new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.Update", "r.OnDisable", "r.OnEnable", "r.Update", "r.OnDisable", "r.OnDestroy" },
            Recorder.Calls);
    }

    [Fact]
    public void Components_on_inactive_objects_wake_when_activated()
    {
        var game = new HeadlessGame();
        Recorder.Calls.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The child's own active flag is still on; only its parent is off. That is enough to hold
        // back every hook, Awake included, until the parent is switched on.
        child.AddComponent<Recorder>();
        game.Frames(1);
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        game.Frames(1);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update" }, Recorder.Calls);
    }

    [Fact]
    public void Finds_by_name_path_tag_and_type()
    {
        _ = new HeadlessGame();
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel") { tag = "Menu" };
        panel.transform.SetParent(root.transform);
        panel.AddComponent<Recorder>();
        // Carries the same tag as the panel, so the single match for "Menu" below shows that a tag
        // search skips inactive objects.
        var hidden = new GameObject("Hidden") { tag = "Menu" };
        hidden.SetActive(false);

        Assert.Same(panel, GameObject.Find("Panel"));
        Assert.Same(panel, GameObject.Find("Canvas/Panel"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Menu"));
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
        // Searching from a transform starts below it, so the path leaves out "Canvas", which
        // GameObject.Find needs when given a full path.
        Assert.Same(panel.transform, root.transform.Find("Panel"));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    public void A_world_position_read_again_after_a_parent_changed_follows_the_change(string change)
    {
        _ = new HeadlessGame();
        var root = new GameObject("root").transform;
        var parent = new GameObject("parent").transform;
        parent.SetParent(root);
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        child.localPosition = new System.Numerics.Vector3(1, 2, 0);
        parent.localPosition = new System.Numerics.Vector3(0.5f, 0, 0);
        // Read once before the change, so that a position kept from this read would show up as a
        // stale value afterwards. Without the read the test could not tell.
        _ = child.position;

        // The child starts at (1.5, 2, 0). After "move" it belongs at (3 + 1, -1 + 2, 0) = (4, 1,
        // 0), after "scale" at (0.5 + 1 * 2, 2 * 0.5, 0) = (2.5, 1, 0).
        switch (change)
        {
            case "move": parent.localPosition = new System.Numerics.Vector3(3, -1, 0); break;
            case "turn": parent.localRotationZ = 90; break;
            case "scale": parent.localScale = new System.Numerics.Vector3(2, 0.5f, 1); break;
            case "reparent": parent.SetParent(null, worldPositionStays: false); break;
        }

        // A fresh copy of the chain has never computed anything: it is the reference.
        var fresh = new GameObject("fresh parent").transform;
        fresh.localPosition = parent.localPosition;
        fresh.localRotationZ = parent.localRotationZ;
        fresh.localScale = parent.localScale;
        // Null only in the "reparent" case, where the reference chain must stay without a root as
        // well.
        if (parent.parent is not null)
        {
            fresh.SetParent(root, worldPositionStays: false);
        }
        var freshChild = new GameObject("fresh child").transform;
        freshChild.SetParent(fresh, worldPositionStays: false);
        freshChild.localPosition = child.localPosition;
        Assert.Equal(freshChild.position, child.position);
    }

    /// <summary>
    /// Each step must match a direct child of the step before it: "Panel/Button" fails because Row
    /// lies between them, and "Row" because it is not directly below the canvas. The empty steps in
    /// "Panel/" and "/Panel" match nothing.
    /// </summary>
    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Row/Button", "Button")]
    [InlineData("Panel/Row", "Row")]
    [InlineData("Panel/Button", null)]
    [InlineData("Row", null)]
    [InlineData("Panel/", null)]
    [InlineData("/Panel", null)]
    [InlineData("", null)]
    [InlineData("Panel/Row/Button/Label", null)]
    public void A_path_below_a_transform_names_one_child_per_step(string path, string? found)
    {
        _ = new HeadlessGame();
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);
        var row = new GameObject("Row");
        row.transform.SetParent(panel.transform);
        new GameObject("Button").transform.SetParent(row.transform);

        Assert.Equal(found, root.transform.Find(path)?.name);
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public int LateUpdates;

        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => LateUpdates++;
    }

    [Fact]
    public void Switched_off_and_on_within_a_frame_steps_and_draws_once_per_frame()
    {
        var game = new HeadlessGame();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var go = new GameObject("twice");
        var counter = go.AddComponent<Counter>();
        go.AddComponent<SpriteRenderer>().sprite = UI.TestArt.Sprite(8, 8);
        game.Frames(1);

        // Neither the component nor its object may end up in the update or draw lists twice. One
        // frame before and two after give 3 updates; stepping twice per frame after the switch
        // would give 5.
        counter.enabled = false;
        counter.enabled = true;
        go.SetActive(false);
        go.SetActive(true);
        game.Frames(2);

        Assert.Equal(3, counter.Updates);
        Assert.Equal(3, counter.LateUpdates);
        Assert.Equal(1, game.Host.HeadlessRenderer.DrawCallsLastFrame);
    }

    [Fact]
    public void A_copy_of_a_running_object_steps_and_draws_on_its_own()
    {
        var game = new HeadlessGame();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var original = new GameObject("original");
        original.AddComponent<Counter>();
        original.AddComponent<SpriteRenderer>().sprite = UI.TestArt.Sprite(8, 8);
        game.Frames(1);

        var copy = EngineObject.Instantiate(original).GetComponent<Counter>()!;
        // Taken after copying, so the test holds whatever count the copy starts with; only the two
        // frames that follow matter.
        int copied = copy.Updates;
        game.Frames(2);

        Assert.Equal(copied + 2, copy.Updates);
        // One draw call for the original and one for the copy, in the last frame alone.
        Assert.Equal(2, game.Host.HeadlessRenderer.DrawCallsLastFrame);
    }
}
