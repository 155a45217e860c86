namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// Destroying marks the object; it disappears at the end of the frame (or later with a delay).
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; private set; }

    public virtual string name { get; set; } = "";

    /// <summary>True once the object was really destroyed (not merely marked for destruction).</summary>
    public bool IsDestroyed { get; internal set; }

    internal void AssignNewId() => InstanceId = Interlocked.Increment(ref _nextId);

    /// <summary>Destroys the object at the end of this frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        World.Current.DestroyNow(obj);
    }

    /// <summary>Copies a template object with its children and components (see <see cref="ObjectCloner"/>).</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
        => ObjectCloner.Clone(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, Transform? parent = null)
        => ObjectCloner.Clone(template, parent, position, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, float rotationZ, Transform? parent = null)
        => ObjectCloner.Clone(template, parent, position, rotationZ);

    /// <summary>Copies the object a component sits on and returns the copy's component of the same place.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(template.gameObject, parent, null, null);
        return ObjectCloner.FindCounterpart(template, copy);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is not null)
        {
            World.Current.KeepAcrossLoads(go.transform.root.gameObject);
        }
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
