using System.Reflection;
using BubbleGrove.Game;

namespace BubbleGrove.Desktop.Settings;

/// <summary>The game's settings as the build wrote them into the executable (see Desktop.csproj).</summary>
internal static class BuildSettings
{
    public static GameSettings Read()
    {
        var values = typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(a => a.Key, a => a.Value ?? "");
        string Get(string key) => values.TryGetValue(key, out var v) && v.Length > 0
            ? v
            : throw new InvalidOperationException($"The build setting {key} is missing.");
        return new GameSettings(Get("FileStoreName"), Get("StorePassword"), Get("StoreSalt"));
    }
}
