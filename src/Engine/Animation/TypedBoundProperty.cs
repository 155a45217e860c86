/*
 * Turns a property's getter and setter into delegates at construction, which PropertyBinding
 * creates by reflection and then calls through BoundProperty without knowing the owner type.
 */
using System.Reflection;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>The accessors of one property declared on <typeparamref name="TOwner"/>.</summary>
internal sealed class TypedBoundProperty<TOwner, TValue>(PropertyInfo property) : BoundProperty<TValue>
    where TOwner : Component
{
    /// <summary>
    /// Null for a write-only property: it can still be animated through Set, and only Get throws.
    /// </summary>
    private readonly Func<TOwner, TValue>? _get = property.GetGetMethod(nonPublic: true) is { } getter
        ? getter.CreateDelegate<Func<TOwner, TValue>>()
        : null;

    private readonly Action<TOwner, TValue> _set = property.GetSetMethod(nonPublic: true)!.CreateDelegate<Action<TOwner, TValue>>();

    public override TValue Get(Component owner) =>
        _get is null ? throw new InvalidOperationException($"{typeof(TOwner).Name}.{property.Name} cannot be read.") : _get((TOwner)owner);

    public override void Set(Component owner, TValue value) => _set((TOwner)owner, value);
}
