using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// The game's UI templates, found by resource path. A template is built in code the first time it
/// is asked for in a run and kept, inactive, across scene loads; copies are made from it.
/// </summary>
public static class UIResources
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new();
    private static readonly Dictionary<string, GameObject> Built = new();
    private static World? _builtIn;

    public static void Register(string path, Func<GameObject> build) => Builders[path] = build;

    /// <summary>A load that completes in the next frame, like a packaged asset read in the background.</summary>
    public static TemplateRequest LoadAsync(string path) => new(() => Find(path));

    private static GameObject? Find(string path)
    {
        if (!ReferenceEquals(_builtIn, World.Current))
        {
            Built.Clear();
            _builtIn = World.Current;
        }
        if (Built.TryGetValue(path, out var kept) && kept.IsAlive())
        {
            return kept;
        }
        if (!Builders.TryGetValue(path, out var build))
        {
            Log.Error($"No UI template at \"{path}\".");
            return null;
        }
        var template = build();
        template.SetActive(false);
        EngineObject.DontDestroyOnLoad(template);
        Built[path] = template;
        return template;
    }
}
