/*
 * Drives components through their life. Switching one on runs Awake, then OnEnable, then Register,
 * which puts it in the frame lists; RunStarts, RunUpdates, RunFixedUpdates and RunLateUpdates run
 * the hooks, and FinishFrame carries out due destructions and compacts the lists. Removal is lazy:
 * Deactivate only clears enabledCalled and sets _listsDirty, so the phases test Runs before
 * calling a hook. Hooks may add, disable or destroy objects while a walk is under way, which is
 * why the code takes snapshots, sets its flags before calling out and tests state again
 * afterwards.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Everything alive in the running game: the loaded scenes, the component lists the frame loop
/// walks, timed sequences and pending destructions. One world is current at a time.
/// </summary>
public sealed class World
{
    private static World? _current;

    // The hooks as cached delegates: a method group bound to each component anew would allocate a
    // delegate per component per frame.
    private static readonly Action<Component> AwakeHook = static c => c.Awake();
    private static readonly Action<Component> OnEnableHook = static c => c.OnEnable();
    private static readonly Action<Component> StartHook = static c => c.Start();
    private static readonly Action<Component> UpdateHook = static c => c.Update();
    private static readonly Action<Component> FixedUpdateHook = static c => c.FixedUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.LateUpdate();
    private static readonly Action<Component> OnDisableHook = static c => c.OnDisable();
    private static readonly Action<Component> OnDestroyHook = static c => c.OnDestroy();

    /// <summary>
    /// Sorted by ascending type order, ties in order of registration, as are the two lists below.
    /// Components switched off stay in until Compact.
    /// </summary>
    private readonly List<Component> _update = new();
    private readonly List<Component> _fixedUpdate = new();
    private readonly List<Component> _lateUpdate = new();
    /// <summary>
    /// Can hold a component twice if it was switched off and on before its Start; the started flag
    /// keeps Start to one run.
    /// </summary>
    private readonly List<Component> _pendingStart = new();
    /// <summary>
    /// The batch being started, kept apart so that a Start hook can add to _pendingStart during the
    /// walk.
    /// </summary>
    private readonly List<Component> _startBuffer = new();
    /// <summary>
    /// In order of scheduling, not of due time, so FinishFrame checks the whole list.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _pendingDestroy = new();
    /// <summary>
    /// Shared result of AllObjects, overwritten by the next query.
    /// </summary>
    private readonly List<GameObject> _walked = new();
    private bool _listsDirty;
    private long _drawSequence;

    /// <summary>Enabled renderers on active objects, in the order they were enabled.</summary>
    internal List<Rendering.Renderer> Renderers { get; } = new();

    public World()
    {
        ActiveScene = new Scene("Untitled", -1);
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        SceneForNewObjects = ActiveScene;
        Coroutines = new CoroutineScheduler();
    }

    public static World Current => _current ??= new World();

    /// <summary>Replaces the current world with an empty one (a fresh game, or a test's clean slate).</summary>
    public static World Reset()
    {
        GameWideState.Reset();
        // Swapping the world runs no OnDisable, so old colliders do not take themselves out of the
        // static Physics2D list; Physics2D.Reset below empties it.
        _current = new World();
        MainThreadQueue.Clear();
        SceneMessages.Clear();
        Time.Reset();
        WallClock.Reset();
        Input.GameInput.Reset();
        Physics.Physics2D.Reset();
        Rendering.Camera.ForgetMain();
        Scenes.SceneManager.ResetForTests();
        return _current;
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    internal Scene? SceneForNewObjects { get; private set; }

    internal CoroutineScheduler Coroutines { get; }

    internal List<AsyncOperation> PendingLoads { get; } = new();

    // ----- lifecycle -----

    internal void OnComponentAdded(Component c)
    {
        // A component added to an inactive object gets no hook yet; ActivateTree reaches it once
        // the object becomes active.
        if (c.gameObject.activeInHierarchy)
        {
            Activate(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Flipping enabled on an inactive object runs nothing; Activate reads the flag when the
        // object is switched on.
        if (!c.gameObject.activeInHierarchy || c.IsDestroyed)
        {
            return;
        }
        if (c.enabled)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    internal void OnHierarchyActivationChanged(GameObject go, bool active)
    {
        if (active)
        {
            ActivateTree(go);
        }
        else
        {
            DeactivateTree(go);
        }
    }

    /// <summary>Runs Awake and OnEnable of everything active in a freshly made tree.</summary>
    internal void ActivateTree(GameObject go)
    {
        // A child switched off by itself stays off, with all below it, when its parent is switched
        // on.
        if (!go.activeSelf)
        {
            return;
        }
        using (var components = new PooledSnapshot<Component>(go.components))
        {
            foreach (var c in components.Items)
            {
                Activate(c);
            }
        }
        // Taken after the components' hooks, so children attached by an Awake are included. Those
        // already activated are not enabled twice, because Activate checks enabledCalled.
        using var children = new PooledSnapshot<Transform>(go.transform.children);
        foreach (var child in children.Items)
        {
            ActivateTree(child.gameObject);
        }
    }

    private void DeactivateTree(GameObject go)
    {
        using (var components = new PooledSnapshot<Component>(go.components))
        {
            foreach (var c in components.Items)
            {
                Deactivate(c);
                // Comes after OnDisable, so coroutines started in that hook end too. Clearing only
                // a component's enabled flag goes through Deactivate alone and leaves its
                // coroutines be.
                Coroutines.StopAll(c);
            }
        }
        using var children = new PooledSnapshot<Transform>(go.transform.children);
        foreach (var child in children.Items)
        {
            // Children that are off by themselves were already inactive, so this change does not
            // concern them.
            if (child.gameObject.activeSelf)
            {
                DeactivateTree(child.gameObject);
            }
        }
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
        {
            return;
        }
        if (!c.awoken)
        {
            // Set before the hook, so a nested Activate from inside Awake cannot run it again.
            c.awoken = true;
            Guard(c, "Awake", AwakeHook);
            // Awake may have destroyed the component or switched its object off, and then OnEnable
            // must not follow.
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
            {
                return;
            }
        }
        // A disabled component on an active object still gets its Awake above, but waits here for
        // OnEnable.
        if (!c.enabled || c.enabledCalled)
        {
            return;
        }
        c.enabledCalled = true;
        Guard(c, "OnEnable", OnEnableHook);
        // If OnEnable switched the component off again, Deactivate has cleared the flag and
        // nothing may be listed.
        if (c.enabledCalled && !c.IsDestroyed)
        {
            Register(c);
        }
    }

    private void Deactivate(Component c)
    {
        // Pairs each OnDisable with an earlier OnEnable; a component that was never switched on
        // gets neither.
        if (!c.enabledCalled)
        {
            return;
        }
        c.enabledCalled = false;
        _listsDirty = true;
        Guard(c, "OnDisable", OnDisableHook);
    }

    private void Register(Component c)
    {
        // Start runs once per component, so one switched on again after its Start is not queued.
        if (!c.started)
        {
            _pendingStart.Add(c);
        }
        if (c is Rendering.Renderer r && (r.listedIn & FrameLists.Renderers) == 0)
        {
            r.listedIn |= FrameLists.Renderers;
            // Grows with each listing, so a renderer listed later has the higher number. One
            // switched back on before compaction is still listed and keeps its old number.
            r.drawSequence = ++_drawSequence;
            Renderers.Add(r);
        }
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate)
        {
            Insert(_update, FrameLists.Update, c, info.Order);
        }
        if (info.HasFixedUpdate)
        {
            Insert(_fixedUpdate, FrameLists.FixedUpdate, c, info.Order);
        }
        if (info.HasLateUpdate)
        {
            Insert(_lateUpdate, FrameLists.LateUpdate, c, info.Order);
        }
    }

    private static void Insert(List<Component> list, FrameLists which, Component c, int order)
    {
        // Still listed when switched off and on again before the lists were compacted.
        if ((c.listedIn & which) != 0)
        {
            return;
        }
        c.listedIn |= which;
        // Walks back past higher orders only, so equals keep their arrival order. With orders 0,
        // 0, 10 and a new 0, i goes from 3 to 2 and stops, giving 0, 0, new 0, 10.
        int i = list.Count;
        while (i > 0 && ComponentTypeInfo.Of(list[i - 1].GetType()).Order > order)
        {
            i--;
        }
        list.Insert(i, c);
    }

    private static bool Runs(Component c) => c.enabledCalled && !c.IsDestroyed;

    // ----- frame phases -----

    internal void RunStarts()
    {
        // Start hooks can switch on further components; the rounds go on until none are queued, so
        // these start within the same call.
        while (_pendingStart.Count > 0)
        {
            _startBuffer.Clear();
            _startBuffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBuffer)
            {
                // One switched off before its Start is dropped from the queue here; Register
                // queues it again when it is switched on, as started is still false.
                if (!c.started && Runs(c))
                {
                    // Set before the hook, so a Start that throws is not tried again.
                    c.started = true;
                    Guard(c, "Start", StartHook);
                }
            }
        }
    }

    internal void RunUpdates()
    {
        RunStarts();
        // Walked by index because an Update hook may insert into this list, which would break a
        // foreach.
        for (int i = 0; i < _update.Count; i++)
        {
            var c = _update[i];
            // A component switched on during this walk has not started yet, so its first Update
            // waits for the next RunStarts.
            if (Runs(c) && c.started)
            {
                Guard(c, "Update", UpdateHook);
            }
        }
    }

    internal void RunFixedUpdates()
    {
        for (int i = 0; i < _fixedUpdate.Count; i++)
        {
            var c = _fixedUpdate[i];
            // Components flagged fixedStepIdle keep their place in the list and are only passed
            // over. This phase starts nothing itself, so those still waiting for Start are
            // skipped.
            if (!c.fixedStepIdle && Runs(c) && c.started)
            {
                Guard(c, "FixedUpdate", FixedUpdateHook);
            }
        }
    }

    internal void RunLateUpdates()
    {
        for (int i = 0; i < _lateUpdate.Count; i++)
        {
            var c = _lateUpdate[i];
            if (Runs(c) && c.started)
            {
                Guard(c, "LateUpdate", LateUpdateHook);
            }
        }
    }

    /// <summary>End of frame: due destructions, then compaction of the component lists.</summary>
    internal void FinishFrame(double now)
    {
        // Count is read anew each turn, so a destruction scheduled by an OnDestroy hook is handled
        // in this same pass if already due.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            var (target, due) = _pendingDestroy[i];
            if (due <= now + Time.Epsilon)
            {
                _pendingDestroy.RemoveAt(i);
                // The next entry has moved into this slot: after removing index 0, i becomes -1
                // and the loop returns to 0.
                i--;
                DestroyNow(target);
            }
        }
        // Compacting shifts indices, so it waits until no phase is walking the lists, and follows
        // the destructions so that their components drop out at once.
        if (_listsDirty)
        {
            Compact(_update, FrameLists.Update);
            Compact(_fixedUpdate, FrameLists.FixedUpdate);
            Compact(_lateUpdate, FrameLists.LateUpdate);
            Compact(Renderers, FrameLists.Renderers);
            _listsDirty = false;
        }
        Coroutines.Compact();
    }

    /// <summary>Drops what no longer runs from a frame list, keeping the order of the rest.</summary>
    private static void Compact<T>(List<T> list, FrameLists which) where T : Component
    {
        // Moves survivors forward in place. From A, B (off), C: A stays at 0, C is written to 1,
        // kept is 2, and the one leftover slot is cut off.
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (Runs(c))
            {
                list[kept++] = c;
            }
            else
            {
                // Without clearing the bit, Insert would take the component for listed and never
                // add it again.
                c.listedIn &= ~which;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    internal void BroadcastApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");

    internal void BroadcastApplicationQuit() => Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Component> hook, string what)
    {
        // Copied because a hook may run a query, which refills the shared list.
        foreach (var go in AllObjects(includeInactive: false).ToArray())
        {
            foreach (var c in go.components.ToArray())
            {
                if (Runs(c))
                {
                    Guard(c, what, hook);
                }
            }
        }
    }

    /// <summary>
    /// Keeps one failing hook from stopping the others in the phase. Flags set before the call
    /// stand: a component whose Awake threw counts as awoken and goes on to OnEnable.
    /// </summary>
    private static void Guard(Component c, string hook, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{hook} on '{c.name}' failed: {e}");
        }
    }

    // ----- destruction -----

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        // Even with delay 0 the object lives on until FinishFrame. At time 10 with delay 0.5, it
        // goes in the first FinishFrame whose now plus Time.Epsilon reaches 10.5.
        _pendingDestroy.Add((obj, Time.timeAsDouble + delay));
    }

    internal void DestroyNow(EngineObject obj)
    {
        // An object scheduled twice, or already gone with its parent, is passed over here.
        if (obj.IsDestroyed)
        {
            return;
        }
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            // Destroying a transform takes its whole object along; the case has to stand before
            // the general Component one.
            case Transform t:
                DestroyGameObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        // Children go first, so their OnDestroy hooks run while the parent's own components still
        // exist.
        using (var children = new PooledSnapshot<Transform>(go.transform.children))
        {
            foreach (var child in children.Items)
            {
                DestroyGameObject(child.gameObject);
            }
        }
        using (var components = new PooledSnapshot<Component>(go.components))
        {
            foreach (var c in components.Items)
            {
                // The transform is kept until the hooks are done, as unlinking below needs it, and
                // is marked destroyed together with the object.
                if (c is not Transform)
                {
                    DestroyComponent(c);
                }
            }
        }
        go.transform.UnlinkFromParent();
        go.scene?.RemoveRoot(go);
        go.transform.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        Deactivate(c);
        Coroutines.StopAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.awoken)
        {
            Guard(c, "OnDestroy", OnDestroyHook);
        }
        // Set after the hooks, so OnDisable and OnDestroy still see the component as alive.
        c.IsDestroyed = true;
        c.gameObject.RemoveComponent(c);
        _listsDirty = true;
    }

    // ----- scenes -----

    internal void KeepAcrossLoads(GameObject root)
    {
        // Expects a root: the object is moved between root lists but not detached from a parent. A
        // repeated call changes nothing.
        if (root.scene == PersistentScene)
        {
            return;
        }
        root.scene?.RemoveRoot(root);
        root.scene = PersistentScene;
        PersistentScene.AddRoot(root);
        SetSceneBelow(root, PersistentScene);
    }

    /// <summary>
    /// Each object stores its own scene, so moving a root means updating all its descendants.
    /// </summary>
    private static void SetSceneBelow(GameObject go, Scene scene)
    {
        foreach (var child in go.transform.children)
        {
            child.gameObject.scene = scene;
            SetSceneBelow(child.gameObject, scene);
        }
    }

    /// <summary>Destroys the current scene's objects and builds the new scene in their place.</summary>
    internal void ActivateScene(SceneDefinition def, int buildIndex)
    {
        var old = ActiveScene;
        // Copied because each destruction takes its root out of the list. Objects in
        // PersistentScene are not touched.
        foreach (var root in old.Roots.ToArray())
        {
            DestroyNow(root);
        }
        old.isLoaded = false;
        // Forgets scheduled destructions whose targets went with the old scene; those for
        // surviving objects keep their due time.
        _pendingDestroy.RemoveAll(p => p.Target.IsDestroyed);
        // Switched before Build runs, so queries made while building search the new scene. If
        // Build throws, the scene stays active with whatever was made by then.
        ActiveScene = new Scene(def.Name, buildIndex);
        SceneForNewObjects = ActiveScene;
        try
        {
            def.Build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{def.Name}' failed: {e}");
        }
    }

    // ----- queries -----

    /// <summary>
    /// The objects of the loaded scenes, depth first, gathered into a list the world reuses: the
    /// finds run every frame in places, and walking must not allocate. Valid until the next query;
    /// copy it before running components' code over it.
    /// </summary>
    internal List<GameObject> AllObjects(bool includeInactive)
    {
        _walked.Clear();
        // The active scene comes first, so queries that return one match prefer it to the
        // persistent scene.
        Gather(ActiveScene, includeInactive);
        Gather(PersistentScene, includeInactive);
        return _walked;
    }

    private void Gather(Scene scene, bool includeInactive)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Gather(roots[i], includeInactive);
        }
    }

    private void Gather(GameObject go, bool includeInactive)
    {
        // Stopping here skips the whole subtree, so testing activeSelf alone is enough to leave
        // out everything inactive in the hierarchy.
        if (go.IsDestroyed || (!includeInactive && !go.activeSelf))
        {
            return;
        }
        _walked.Add(go);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            Gather(children[i].gameObject, includeInactive);
        }
    }

    /// <summary>
    /// T need only be a class type, so interfaces implemented by components can be searched for.
    /// includeInactive also lets in disabled components on active objects.
    /// </summary>
    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.components)
            {
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled))
                {
                    return t;
                }
            }
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        // A new list, unlike AllObjects, so the caller may keep it across queries.
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.components)
            {
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled))
                {
                    list.Add(t);
                }
            }
        }
        return list;
    }

    internal GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // "Grove/Tree/Leaf" splits into "Grove" and "Tree/Leaf". The first part may match an
            // active object at any depth, and if the rest is not found below it, the next object
            // of that name is tried.
            string first = name[..name.IndexOf('/')];
            string rest = name[(name.IndexOf('/') + 1)..];
            foreach (var go in AllObjects(false))
            {
                if (go.name == first)
                {
                    var found = go.transform.Find(rest);
                    if (found is not null && found.gameObject.activeInHierarchy)
                    {
                        return found.gameObject;
                    }
                }
            }
            return null;
        }
        foreach (var go in AllObjects(false))
        {
            if (go.name == name)
            {
                return go;
            }
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        // Inactive objects are not seen; of several matches, the first in depth-first order wins.
        foreach (var go in AllObjects(false))
        {
            if (go.tag == tag)
            {
                return go;
            }
        }
        return null;
    }

    internal List<GameObject> FindAllByTag(string tag)
    {
        // Built anew for the caller, and empty rather than null when nothing matches.
        var list = new List<GameObject>();
        foreach (var go in AllObjects(false))
        {
            if (go.tag == tag)
            {
                list.Add(go);
            }
        }
        return list;
    }
}
