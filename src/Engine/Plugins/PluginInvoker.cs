using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Plugins;

/// <summary>
/// Runs one call on a plug-in table. A missing target or member, a failing handler or a result of
/// another type is logged and gives the default value: plug-in trouble never reaches the caller.
/// </summary>
internal static class PluginInvoker
{
    internal static T? Invoke<T>(PluginMethodTable? target, string className, string member, object?[]? arguments)
    {
        if (target is null)
        {
            Log.Error($"Plug-in bridge: {className} is not available; {member} is not called");
            return default;
        }
        var handler = target.Find(member);
        if (handler is null)
        {
            Log.Error($"Plug-in bridge: {className} has no member {member}");
            return default;
        }

        object? result;
        try
        {
            result = handler(Unwrap(arguments));
        }
        catch (Exception e)
        {
            Log.Error($"Plug-in bridge: {className}.{member} failed: {e.Message}");
            return default;
        }
        return Convert<T>(result, className, member);
    }

    internal static object?[] Unwrap(object?[]? arguments)
    {
        // A lone null literal binds to the array itself; the caller meant one null argument.
        if (arguments is null)
        {
            return [null];
        }
        return Array.ConvertAll(arguments, argument => argument is PluginObject plugin ? plugin.Target : argument);
    }

    private static T? Convert<T>(object? result, string className, string member)
    {
        switch (result)
        {
            case null:
                return default;
            case T typed:
                return typed;
            case PluginMethodTable table when typeof(T) == typeof(PluginObject):
                return (T)(object)new PluginObject(table.ClassName, table);
            default:
                Log.Error($"Plug-in bridge: {className}.{member} returned a {result.GetType().Name}, not a {typeof(T).Name}");
                return default;
        }
    }
}
