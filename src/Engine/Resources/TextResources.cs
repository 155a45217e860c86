using System.Reflection;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Resources;

/// <summary>
/// Packaged text resources, found by their exact name (for example "MapData/config_aim_data").
/// Assemblies register themselves and are searched by manifest resource name, so a project
/// packages a file by embedding it with the name as its logical name. Texts registered in
/// memory are searched first: tests and tools use them to feed a text without packaging it,
/// or to stand in for a packaged one.
/// </summary>
public static class TextResources
{
    // Tests register and look up from parallel threads; the game itself only uses the main thread.
    private static readonly object Gate = new();
    private static readonly List<Assembly> Assemblies = [];
    private static readonly Dictionary<string, string> InMemory = new(StringComparer.Ordinal);

    /// <summary>Makes the embedded resources of <paramref name="assembly"/> visible; registering twice has no effect.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Assemblies.Contains(assembly))
            {
                Assemblies.Add(assembly);
            }
        }
    }

    /// <summary>Registers <paramref name="text"/> under <paramref name="name"/>, replacing an earlier in-memory text of that name.</summary>
    public static void RegisterText(string name, string text)
    {
        lock (Gate)
        {
            InMemory[name] = text;
        }
    }

    /// <summary>Forgets the in-memory text of that name; a packaged resource of the same name becomes visible again.</summary>
    public static bool RemoveText(string name)
    {
        lock (Gate)
        {
            return InMemory.Remove(name);
        }
    }

    /// <summary>
    /// The whole text of the resource named exactly <paramref name="name"/> (case and extension included),
    /// or null, with an error logged, when no registered source holds it.
    /// </summary>
    public static string? LoadText(string name)
    {
        Assembly[] assemblies;
        lock (Gate)
        {
            if (InMemory.TryGetValue(name, out string? text))
            {
                return text;
            }
            assemblies = [.. Assemblies];
        }

        foreach (Assembly assembly in assemblies)
        {
            using Stream? stream = assembly.GetManifestResourceStream(name);
            if (stream is not null)
            {
                using var reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
                return reader.ReadToEnd();
            }
        }

        Log.Error("Text resource not found: \"" + name + "\"");
        return null;
    }
}
