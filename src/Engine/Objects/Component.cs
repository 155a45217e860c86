using System.Collections;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Behaviour attached to a game object. Override the lifecycle hooks you need; the frame loop
/// calls only the ones a type overrides.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    public GameObject gameObject { get; private set; } = null!;

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject?.name ?? "";
        set
        {
            if (gameObject is not null)
            {
                gameObject.name = value;
            }
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Disabled components get no frame steps; their timed sequences go on.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            World.Current.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal FrameLists listedIn;

    /// <summary>
    /// Set by a component while its FixedUpdate would change nothing (a kinematic body with no force
    /// pending): the fixed step passes it by without a call. It clears the flag before that changes.
    /// </summary>
    internal bool fixedStepIdle;

    internal void Attach(GameObject owner) => gameObject = owner;

    internal Component CloneMemberwise() => (Component)MemberwiseClone();

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>After a memberwise copy: the copy starts its own life.</summary>
    internal void ResetLifecycle()
    {
        awoken = false;
        started = false;
        enabledCalled = false;
        listedIn = FrameLists.None;
        IsDestroyed = false;
        AssignNewId();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on the copy right after a template copy, before its Awake; reset private runtime state here.</summary>
    protected internal virtual void OnCloned(Component source) { }

    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Current.Coroutines.Stop(routine);

    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public override string ToString() => $"{name} ({GetType().Name})";
}
