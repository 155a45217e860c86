using System.Collections.Concurrent;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// What a member name resolves to on a component type, worked out once per type and name. Keyed by
/// type, then by name: dictionaries keyed by reference types only are already in the shipped code,
/// where a (type, name) tuple key had theirs compiled at run time, milliseconds of the first scene.
/// </summary>
internal sealed class MemberLookup<T>(Func<Type, string, T?> resolve) where T : class
{
    private readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, T?>> _byType = new();

    public T? Get(Type owner, string name)
    {
        if (!_byType.TryGetValue(owner, out var byName))
        {
            byName = _byType.GetOrAdd(owner, new ConcurrentDictionary<string, T?>(StringComparer.Ordinal));
        }
        if (!byName.TryGetValue(name, out var member))
        {
            member = byName.GetOrAdd(name, resolve(owner, name));
        }
        return member;
    }
}
