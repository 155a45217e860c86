namespace BubbleGrove.Engine.Plugins;

/// <summary>
/// What a plug-in object answers, by method name: the desktop layer fills one table per object
/// (or per class's static side). Handlers receive the call's arguments, with plug-in objects
/// passed as their own tables.
/// </summary>
public sealed class PluginMethodTable
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);

    public PluginMethodTable(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>A method with a result: a string, int, bool, another table (a plug-in object) or null.</summary>
    public PluginMethodTable On(string method, Func<object?[], object?> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(handler);
        _methods[method] = handler;
        return this;
    }

    public PluginMethodTable On(string method, Action<object?[]> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return On(method, arguments =>
        {
            handler(arguments);
            return null;
        });
    }

    internal Func<object?[], object?>? Find(string method) => _methods.GetValueOrDefault(method);
}
