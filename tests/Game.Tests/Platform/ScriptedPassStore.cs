using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>A pass-store plug-in double: one text shared by every object, as the platform's store is.</summary>
public sealed class ScriptedPassStore : IDisposable
{
    public ScriptedPassStore()
    {
        PluginRegistry.Clear();
        PluginRegistry.SetHostActivity(new PluginMethodTable("com.example.HostActivity"));
        PluginRegistry.Register(new PluginClassBinding(CookieSDKManager.PluginClassName)
            .WithConstructor(_ => new PluginMethodTable(CookieSDKManager.PluginClassName)
                .On("SetCookie", arguments => Stored = (string?)arguments[1])
                .On("GetCookie", _ => Stored)));
    }

    /// <summary>What the shared store holds; null when nothing was ever stored.</summary>
    public string? Stored { get; set; }

    public void Dispose() => PluginRegistry.Clear();
}
