using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Plugins;

/// <summary>A plug-in class looked up by its fully-qualified name, for static calls and static fields.</summary>
public sealed class PluginClass
{
    private readonly PluginClassBinding? _binding;

    public PluginClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        _binding = PluginRegistry.Find(className);
        if (_binding is null)
        {
            Log.Error($"Plug-in bridge: class {className} is not found");
        }
    }

    public string ClassName { get; }

    public void CallStatic(string method, params object?[]? arguments) =>
        PluginInvoker.Invoke<object>(_binding?.StaticMembers, ClassName, method, arguments);

    /// <summary>The result as <typeparamref name="T"/> (string, int, bool or <see cref="PluginObject"/>), or its default.</summary>
    public T? CallStatic<T>(string method, params object?[]? arguments) =>
        PluginInvoker.Invoke<T>(_binding?.StaticMembers, ClassName, method, arguments);

    public T? GetStatic<T>(string field) =>
        PluginInvoker.Invoke<T>(_binding?.StaticMembers, ClassName, field, []);
}
