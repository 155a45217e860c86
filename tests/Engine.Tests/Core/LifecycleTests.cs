using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();

        protected internal override void Awake() => Calls.Add($"{name}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{name}.OnEnable");
        protected internal override void Start() => Calls.Add($"{name}.Start");
        protected internal override void Update() => Calls.Add($"{name}.Update");
        protected internal override void OnDisable() => Calls.Add($"{name}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{name}.OnDestroy");
    }

    [Fact]
    public void HooksRunInLifecycleOrder()
    {
        var game = new HeadlessGame();
        Recorder.Calls.Clear();
        var r = new GameObject("r").AddComponent<Recorder>();
        game.Frames(2);
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        EngineObject.Destroy(r.gameObject);
        game.Frames(1);
        game.Frames(1);
        Assert.Equal(
            new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.Update", "r.OnDisable", "r.OnEnable", "r.Update", "r.OnDisable", "r.OnDestroy" },
            Recorder.Calls);
    }

    [Fact]
    public void ComponentsOnInactiveObjectsWakeWhenActivated()
    {
        var game = new HeadlessGame();
        Recorder.Calls.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        game.Frames(1);
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        game.Frames(1);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update" }, Recorder.Calls);
    }

    [Fact]
    public void FindsByNamePathTagAndType()
    {
        _ = new HeadlessGame();
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel") { tag = "Menu" };
        panel.transform.SetParent(root.transform);
        panel.AddComponent<Recorder>();
        var hidden = new GameObject("Hidden") { tag = "Menu" };
        hidden.SetActive(false);

        Assert.Same(panel, GameObject.Find("Panel"));
        Assert.Same(panel, GameObject.Find("Canvas/Panel"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Menu"));
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
        Assert.Same(panel.transform, root.transform.Find("Panel"));
    }
}
