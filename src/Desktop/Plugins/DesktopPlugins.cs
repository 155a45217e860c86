/*
 * Fills the static plug-in registry with the host activity, the pass store and the updater, each
 * under the class name its binding carries.
 */
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>Registers the desktop's stand-ins for the platform's plug-ins in the engine's plug-in bridge.</summary>
internal static class DesktopPlugins
{
    public const string HostActivityName = "com.bubblegrove.desktop.GameActivity";

    public static void Register(string dataHome, Func<string, string?> environment)
    {
        PluginRegistry.SetHostActivity(new PluginMethodTable(HostActivityName));
        var games = PlatformGames.ForDesktop(dataHome, environment, new SystemProcessLauncher());
        // The pass file and the game lookup both derive from the same data home; the store answers
        // its installed and start queries through these games.
        PluginRegistry.Register(new PassStorePlugin(PassStorePlugin.SharedPath(dataHome), games).Binding());
        PluginRegistry.Register(new UpdaterPlugin().Binding());
    }
}
