using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Plugins;

/// <summary>
/// An object of a plug-in class. One whose creation failed stays usable: its calls log an error
/// and return defaults.
/// </summary>
public sealed class PluginObject
{
    /// <summary>Creates an object with the registered constructor of <paramref name="className"/>.</summary>
    public PluginObject(string className, params object?[]? arguments)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        Target = Create(className, arguments);
    }

    internal PluginObject(string className, PluginMethodTable? target)
    {
        ClassName = className;
        Target = target;
    }

    public string ClassName { get; }

    internal PluginMethodTable? Target { get; }

    public void Call(string method, params object?[]? arguments) =>
        PluginInvoker.Invoke<object>(Target, ClassName, method, arguments);

    /// <summary>The result as <typeparamref name="T"/> (string, int, bool or <see cref="PluginObject"/>), or its default.</summary>
    public T? Call<T>(string method, params object?[]? arguments) =>
        PluginInvoker.Invoke<T>(Target, ClassName, method, arguments);

    private static PluginMethodTable? Create(string className, object?[]? arguments)
    {
        var binding = PluginRegistry.Find(className);
        if (binding?.Constructor is null)
        {
            Log.Error(binding is null
                ? $"Plug-in bridge: class {className} is not found"
                : $"Plug-in bridge: class {className} cannot be created");
            return null;
        }
        try
        {
            return binding.Constructor(PluginInvoker.Unwrap(arguments));
        }
        catch (Exception e)
        {
            Log.Error($"Plug-in bridge: creating {className} failed: {e.Message}");
            return null;
        }
    }
}
