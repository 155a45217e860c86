/*
 * Works out by reflection which frame steps a component type overrides and reads its execution
 * order, zero without the attribute. Of builds the answer on the first request for a type and
 * hands out the cached one afterwards, from any thread.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BubbleGrove.Engine.Objects;

/// <summary>Which frame hooks a component type overrides, and its execution order; worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public int Order { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived version, so an override inherited from a class between
        // this type and Component counts too.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
