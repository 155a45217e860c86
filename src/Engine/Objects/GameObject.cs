/*
 * Keeps the components and active flag of one scene object and answers component look-ups on it,
 * below it and above it. The tree itself lives in the transforms: walks go through transform and
 * come back through its gameObject. The transform sits in the same component list as the rest, and
 * adding another transform type swaps it. Added components and changes of effective activity are
 * reported to World.Current; the silent setter and the copying constructor report nothing, so
 * ObjectCloner can build a whole tree first.
 */
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Engine.Objects;

/// <summary>A scene object: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, World.Current.SceneForNewObjects)
    {
    }

    internal GameObject(string name, Scene? scene)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        // The transform takes the first slot, before any other component can be added; CopyTree
        // builds its copies in the same order.
        components.Add(transform);
        this.scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>A template's copy, outside every scene, with the copy of the template's transform (it may be a UI rectangle).</summary>
    internal GameObject(string name, Transform copiedTransform)
    {
        this.name = name;
        // The transform still points at the template's object here; CopyTree calls ResetAfterCopy
        // right after to attach it to this one.
        transform = copiedTransform;
        components.Add(copiedTransform);
    }

    public Transform transform { get; private set; }

    public string tag { get; set; } = Untagged;

    public int layer { get; set; }

    /// <summary>The scene this object's root belongs to (null for objects outside every scene).</summary>
    public Scene? scene { get; internal set; }

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents, so one inactive ancestor makes everything
    /// below it inactive while their own flags stay as set.
    /// </summary>
    public bool activeInHierarchy => _activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        // Effective activity is compared before and after the flag changes. Under an inactive
        // parent both are false, so the flag is stored but the world hears nothing.
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool isActive = activeInHierarchy;
        if (wasActive != isActive)
        {
            World.Current.OnHierarchyActivationChanged(this, isActive);
        }
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        // A transform never goes through OnComponentAdded; it takes the old one's place instead.
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        component.Attach(this);
        components.Add(component);
        World.Current.OnComponentAdded(component);
        return component;
    }

    /// <summary>Swaps the plain transform for a specialised one (a UI rectangle), keeping parent, children and pose.</summary>
    private void ReplaceTransform(Transform replacement)
    {
        // The replacement needs its owner and pose before it takes over the links, and the old
        // transform must still have its parent and children when they are handed over.
        var old = transform;
        replacement.Attach(this);
        replacement.CopyPoseFrom(old);
        old.HandOverHierarchyTo(replacement);
        // Written into the same slot, so the positions of the other components do not shift.
        components[components.IndexOf(old)] = replacement;
        transform = replacement;
        // References still held to the old transform now fail IsAlive, and look-ups pass it by.
        old.IsDestroyed = true;
    }


    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // Destroyed components can still be in the list, so each look-up checks for them; the
            // first match in list order wins.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its non-null type, so callers must test the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>Depth first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at every level of the recursion, so an inactive child hides its whole
        // branch from the search.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // One list is filled through the whole recursion, parents before their children, instead
        // of joining a list per object.
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, so its own component is found before a parent's; activity plays
        // no part.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>An active object by name, or by a path of names ("Canvas/Panel/Button").</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAllByTag(tag);
}
