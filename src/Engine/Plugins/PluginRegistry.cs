using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Plugins;

/// <summary>
/// The plug-in classes the platform layer offers, under their fully-qualified class names,
/// and the host activity that plug-in calls receive as their context.
/// </summary>
public static class PluginRegistry
{
    private static readonly Dictionary<string, PluginClassBinding> Classes = new(StringComparer.Ordinal);
    private static PluginMethodTable? _hostActivity;

    /// <summary>Registers <paramref name="binding"/>, replacing an earlier one of the same class name.</summary>
    public static void Register(PluginClassBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        Classes[binding.ClassName] = binding;
    }

    public static void SetHostActivity(PluginMethodTable activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        _hostActivity = activity;
    }

    /// <summary>The host activity; when none is registered, an empty object whose calls log errors.</summary>
    public static PluginObject HostActivity
    {
        get
        {
            if (_hostActivity is null)
            {
                Log.Error("Plug-in bridge: no host activity is registered");
            }
            return new PluginObject(_hostActivity?.ClassName ?? "host activity", _hostActivity);
        }
    }

    /// <summary>Forgets every registration (start-up of tests).</summary>
    public static void Clear()
    {
        Classes.Clear();
        _hostActivity = null;
    }

    internal static PluginClassBinding? Find(string className) => Classes.GetValueOrDefault(className);
}
