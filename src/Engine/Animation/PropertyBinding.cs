using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<(Type, string), PropertyInfo?> Cache = new();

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
            var (owner, prop) = Find(go, "color", typeof(Color));
            if (owner is null)
            {
                return;
            }
            var c = (Color)prop!.GetValue(owner)!;
            c = property[^1] switch
            {
                'r' => c with { r = value },
                'g' => c with { g = value },
                'b' => c with { b = value },
                _ => c with { a = value },
            };
            prop.SetValue(owner, c);
            return;
        }
        Set(go, property, typeof(float), value);
    }

    public static void Set(GameObject go, string property, Type type, object? value)
    {
        var (owner, prop) = Find(go, property, type);
        prop?.SetValue(owner, value);
    }

    private static (Component?, PropertyInfo?) Find(GameObject go, string property, Type type)
    {
        foreach (var c in go.components)
        {
            var prop = Cache.GetOrAdd((c.GetType(), property), key =>
            {
                var p = key.Item1.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public);
                return p is not null && p.CanWrite ? p : null;
            });
            if (prop is not null && prop.PropertyType.IsAssignableFrom(type))
            {
                return (c, prop);
            }
        }
        Log.Error($"Animation: '{go.name}' has no animatable property '{property}'.");
        return (null, null);
    }
}
