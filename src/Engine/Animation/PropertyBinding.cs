using System.Numerics;
using System.Reflection;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// Turns a property name into a setter on an object. Transform properties: "localPosition.x|y|z",
/// "localScale" (x and y together), "localScale.x|y", "rotation" (z, degrees). Any other name is a
/// settable property of that type on the first component that has one ("color", "volume", "fillAmount",
/// "sprite", "alpha"…); "color.a|r|g|b" set one channel of "color".
/// </summary>
internal static class PropertyBinding
{
    private static readonly MemberLookup<Binding> Bindings = new(Binding.Of);

    public static void SetFloat(GameObject go, string property, float value)
    {
        var t = go.transform;
        switch (property)
        {
            case "localPosition.x":
                t.localPosition = t.localPosition with { X = value };
                return;
            case "localPosition.y":
                t.localPosition = t.localPosition with { Y = value };
                return;
            case "localPosition.z":
                t.localPosition = t.localPosition with { Z = value };
                return;
            case "localScale":
                t.localScale = new Vector3(value, value, t.localScale.Z);
                return;
            case "localScale.x":
                t.localScale = t.localScale with { X = value };
                return;
            case "localScale.y":
                t.localScale = t.localScale with { Y = value };
                return;
            case "rotation":
                t.localRotationZ = value;
                return;
        }
        if (property.StartsWith("color.", StringComparison.Ordinal))
        {
            var (owner, binding) = Find(go, "color", typeof(Color));
            if (owner is null)
            {
                return;
            }
            var color = (BoundProperty<Color>)binding!.Accessor;
            var c = color.Get(owner);
            c = property[^1] switch
            {
                'r' => c with { r = value },
                'g' => c with { g = value },
                'b' => c with { b = value },
                _ => c with { a = value },
            };
            color.Set(owner, c);
            return;
        }
        Set(go, property, value);
    }

    public static void Set<T>(GameObject go, string property, T value)
    {
        var (owner, binding) = Find(go, property, typeof(T));
        if (owner is null)
        {
            return;
        }
        if (binding!.Accessor is BoundProperty<T> typed)
        {
            typed.Set(owner, value);
        }
        else
        {
            // A property of a wider type than the track's values (rare): the plain reflective way.
            binding.Info.SetValue(owner, value);
        }
    }

    private static (Component?, Binding?) Find(GameObject go, string property, Type type)
    {
        foreach (var c in go.components)
        {
            var binding = Bindings.Get(c.GetType(), property);
            if (binding is not null && binding.Info.PropertyType.IsAssignableFrom(type))
            {
                return (c, binding);
            }
        }
        Log.Error($"Animation: '{go.name}' has no animatable property '{property}'.");
        return (null, null);
    }

    /// <summary>A writable public property and its typed accessors.</summary>
    private sealed record Binding(PropertyInfo Info, object Accessor)
    {
        public static Binding? Of(Type owner, string name)
        {
            var p = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            if (p is null || !p.CanWrite || p.GetSetMethod(nonPublic: true) is null)
            {
                return null;
            }
            var accessor = Activator.CreateInstance(typeof(TypedBoundProperty<,>).MakeGenericType(p.DeclaringType!, p.PropertyType), p)!;
            return new Binding(p, accessor);
        }
    }
}
