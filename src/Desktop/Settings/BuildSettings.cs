using System.Reflection;
using BubbleGrove.Game;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Desktop.Settings;

/// <summary>The game's settings as the build wrote them into the executable (see Desktop.csproj).</summary>
internal static class BuildSettings
{
    public static GameSettings Read() => new(Get("FileStoreName"), Get("StorePassword"), Get("StoreSalt"));

    /// <summary>The platform client's and the device services' settings.</summary>
    public static PlatformSettings ReadPlatform() => new(
        Get("ApplicationIdentifier"), Get("AppVersion"), Get("AdsChannelId"), Get("AdsAppId"),
        Get("AttributionDevKey"), Get("FacebookShareUrl"), Get("TwitterShareUrl"));

    private static string Get(string key)
    {
        var values = typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(a => a.Key, a => a.Value ?? "");
        return values.TryGetValue(key, out var v) && v.Length > 0
            ? v
            : throw new InvalidOperationException($"The build setting {key} is missing.");
    }
}
