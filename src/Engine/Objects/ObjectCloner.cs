/*
 * Clones a template tree in passes, each needing the one before. CopyTree duplicates objects and
 * components memberwise and records every original with its copy in a map; RemapFields then uses
 * the full map to redirect references. Clone next links the copy into a scene or under a parent,
 * applies the requested pose, calls OnCloned and only at the end activates the tree. The
 * reflection results are cached for all threads, while the spare maps belong to one thread.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Copies a template object tree. Components are copied field by field; fields that point into
/// the copied tree are remapped to the copies, references outside it stay. Lists and arrays are
/// copied (so copies never share them), every other object is shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, Func<object, IList>> ListCopiers = new();
    private static readonly MethodInfo CopyListMethod = typeof(ObjectCloner).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;

    // Maps of finished copies, kept for the next: a copy's own start-up may copy another template
    // before its map is done with, so each copy in progress has one of its own.
    [ThreadStatic]
    private static Stack<Dictionary<EngineObject, EngineObject>>? s_spareMaps;

    public static GameObject Clone(GameObject template, Transform? parent, Vector3? position, float? rotationZ)
    {
        var world = World.Current;
        var spares = s_spareMaps ??= new Stack<Dictionary<EngineObject, EngineObject>>();
        // Keys are compared by reference, so a component type with its own Equals cannot make two
        // originals share one entry.
        var map = spares.Count > 0 ? spares.Pop() : new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // Waits until the whole tree is copied, because a component may refer to a child or
        // sibling that CopyTree reaches later.
        foreach (var pair in map)
        {
            if (pair.Value is Component c && c is not Transform)
            {
                RemapFields(c, map);
            }
            else if (pair.Value is Transform t)
            {
                RemapFields(t, map);
            }
        }

        if (parent is null)
        {
            copy.scene = world.SceneForNewObjects;
            copy.scene?.AddRoot(copy);
        }
        else
        {
            // Linked before the pose is set: position and rotationZ are world values converted
            // through the parent. A rotation of 90 under a parent turned by 30 is stored as 60.
            copy.transform.LinkUnder(parent);
            SetScene(copy, parent.gameObject.scene);
        }
        if (position is { } p)
        {
            copy.transform.position = p;
        }
        if (rotationZ is { } r)
        {
            copy.transform.rotationZ = r;
        }

        // By now references, links and pose are final, so OnCloned may read them, yet no
        // activation has happened. A hook that throws is logged and the remaining components still
        // get theirs.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                try
                {
                    c.OnCloned((Component)pair.Key);
                }
                catch (Exception e)
                {
                    Logging.Log.Error($"{c.GetType().Name}.OnCloned on '{c.name}' failed: {e}");
                }
            }
        }
        // Cleared, a map lists its next entries in the order they are added, as a new one does.
        map.Clear();
        spares.Push(map);
        // The map is already back on the stack, so a template copied during activation can reuse
        // it. Under an inactive parent, or from an inactive template, nothing is activated here.
        if (copy.activeInHierarchy)
        {
            world.ActivateTree(copy);
        }
        return copy;
    }

    public static T FindCounterpart<T>(T templateComponent, GameObject copy) where T : Component
    {
        // Matches by place in the list, which works because CopyTree adds the transform first and
        // the other components in the template's order.
        int index = templateComponent.gameObject.components.IndexOf(templateComponent);
        return (T)copy.components[index];
    }

    private static void SetScene(GameObject go, Scenes.Scene? scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.children)
        {
            SetScene(child.gameObject, scene);
        }
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        // The memberwise copy still shares the template's list of children until ResetAfterCopy
        // gives it a new one; linking a child copy before that would add it to the template.
        var t = (Transform)source.transform.CloneMemberwise();
        var copy = new GameObject(source.name, t)
        {
            tag = source.tag,
            layer = source.layer,
        };
        t.ResetAfterCopy(copy);
        // Set without telling the world, as the tree is only half built.
        copy.SetActiveSilently(source.activeSelf);
        // Both the object and its transform are recorded, since fields may hold either.
        map[source] = copy;
        map[source.transform] = t;

        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            var cc = c.CloneMemberwise();
            // Clears the lifecycle flags and frame list membership taken over from the template
            // and assigns a new id, so the copy is not mistaken for one already started or
            // registered.
            cc.ResetLifecycle();
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in source.transform.children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            // The child's subtree is complete before it is linked, and linking in the template's
            // order keeps the sibling order.
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.LinkUnder(t);
        }
        return copy;
    }

    private static void RemapFields(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(c.GetType()))
        {
            var value = field.GetValue(c);
            switch (value)
            {
                case null:
                    break;
                case EngineObject eo:
                    // An object missing from the map lies outside the copied tree, so the field
                    // keeps pointing at the original.
                    if (map.TryGetValue(eo, out var mapped))
                    {
                        field.SetValue(c, mapped);
                    }
                    break;
                case Array array:
                    // Copied even when no item needs remapping, so that template and copy never
                    // write to the same array. With a child and an outside object as items, the
                    // new array holds the child's copy and the same outside object.
                    var arrayCopy = (Array)array.Clone();
                    for (int i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is EngineObject item && map.TryGetValue(item, out var m))
                        {
                            arrayCopy.SetValue(m, i);
                        }
                    }
                    field.SetValue(c, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    // Only the outer list is new: a list held as an item inside it is still shared
                    // with the template.
                    var listCopy = ListCopier(value.GetType())(value);
                    for (int i = 0; i < listCopy.Count; i++)
                    {
                        if (listCopy[i] is EngineObject item && map.TryGetValue(item, out var m))
                        {
                            listCopy[i] = m;
                        }
                    }
                    field.SetValue(c, listCopy);
                    break;
            }
        }
    }

    /// <summary>Fields of the component's own types (not the engine's base bookkeeping) that may need remapping.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return the private fields of base classes, so each level is read by
        // itself. It stops at Component and Transform, whose own fields are reset by
        // ResetLifecycle, Attach and ResetAfterCopy.
        for (var ty = t; ty is not null && ty != typeof(Component) && ty != typeof(Transform); ty = ty.BaseType)
        {
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.FieldType.IsArray && !IsList(f.FieldType) && !typeof(EngineObject).IsAssignableFrom(f.FieldType))
                {
                    continue;
                }
                // These keep the value from the memberwise copy; engine references inside a struct
                // or a delegate are therefore not remapped.
                if (f.FieldType.IsValueType || f.FieldType == typeof(string) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    continue;
                }
                // Fields declared as object are included because RemapFields decides by the value
                // found at run time.
                if (typeof(EngineObject).IsAssignableFrom(f.FieldType) || f.FieldType.IsArray || IsList(f.FieldType) || f.FieldType == typeof(object))
                {
                    fields.Add(f);
                }
            }
        }
        return fields.ToArray();
    });

    /// <summary>
    /// The generic method is bound by reflection once per list type; later copies call the cached
    /// delegate.
    /// </summary>
    private static Func<object, IList> ListCopier(Type listType) => ListCopiers.GetOrAdd(listType, static t =>
        CopyListMethod.MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<Func<object, IList>>());

    /// <summary>A new list with the items of <paramref name="source"/>, sized to them (as the list constructor makes it).</summary>
    private static IList CopyList<T>(object source) => new List<T>((List<T>)source);

    /// <summary>
    /// Matches List itself only; a class derived from it is not copied and stays shared.
    /// </summary>
    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
