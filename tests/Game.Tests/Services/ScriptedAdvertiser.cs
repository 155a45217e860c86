/*
 * Registers a fake advert plug-in under the manager's class name; "getInstance" hands out one
 * method table, and every call to its four methods lands in `Calls` in order. Create it before the
 * device services, which look the plug-in up when they start.
 */
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>The advert plug-in as a script: it records every call and answers isLoaded with <see cref="Loaded"/>.</summary>
internal sealed class ScriptedAdvertiser
{
    public ScriptedAdvertiser()
    {
        var advertiser = new PluginMethodTable(AdsManager.PluginClassName);
        foreach (string method in new[] { "plexaInit", "showLoadedAd", "loadNextAd" })
        {
            advertiser.On(method, (Action<object?[]>)(args => Calls.Add((method, args))));
        }
        advertiser.On("isLoaded", args =>
        {
            // `Loaded` is read at each call, so a test can change the answer midway.
            Calls.Add(("isLoaded", args));
            return Loaded;
        });
        PluginRegistry.Register(new PluginClassBinding(AdsManager.PluginClassName).WithStatic("getInstance", _ => advertiser));
    }

    public int Loaded { get; set; } = 1;

    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public IEnumerable<object?[]> CallsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);
}
