namespace BubbleGrove.Engine.Plugins;

/// <summary>The desktop implementation of one plug-in class: its constructor, static methods and static fields.</summary>
public sealed class PluginClassBinding
{
    private Func<object?[], PluginMethodTable>? _constructor;

    public PluginClassBinding(string className)
    {
        StaticMembers = new PluginMethodTable(className);
    }

    public string ClassName => StaticMembers.ClassName;

    /// <summary>Static methods and static fields (a field is read as a member without arguments).</summary>
    internal PluginMethodTable StaticMembers { get; }

    internal Func<object?[], PluginMethodTable>? Constructor => _constructor;

    /// <summary>Creates a new plug-in object from the constructor's arguments.</summary>
    public PluginClassBinding WithConstructor(Func<object?[], PluginMethodTable> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _constructor = create;
        return this;
    }

    public PluginClassBinding WithStatic(string method, Func<object?[], object?> handler)
    {
        StaticMembers.On(method, handler);
        return this;
    }

    public PluginClassBinding WithStatic(string method, Action<object?[]> handler)
    {
        StaticMembers.On(method, handler);
        return this;
    }

    public PluginClassBinding WithStaticField(string field, Func<object?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        StaticMembers.On(field, _ => read());
        return this;
    }
}
