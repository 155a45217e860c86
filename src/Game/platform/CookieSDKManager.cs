using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The pass store shared by the platform's games (a plug-in), with the device's own copy of the
/// pass record. Each call makes a fresh plug-in object and one synchronous call.
/// </summary>
public sealed class CookieSDKManager
{
    public const string PluginClassName = "com.android.plexasdk.cookie.MyCookie";

    private static CookieSDKManager? _instance;

    static CookieSDKManager() => GameWideState.Register(static () => _instance = null);

    public static CookieSDKManager Instance => _instance ??= new CookieSDKManager();

    /// <summary>Stores the pass record's JSON: the device's copy first, then the shared store.</summary>
    public void SetToken(string token)
    {
        PlayerRecords.SetPassRecordMirror(token);
        new PluginObject(PluginClassName).Call("SetCookie", PluginRegistry.HostActivity, token);
    }

    /// <summary>The shared store's pass record JSON; empty or null when it holds none.</summary>
    public string? GetToken() => new PluginObject(PluginClassName).Call<string>("GetCookie", PluginRegistry.HostActivity);

    public bool IsHasGame(string packageName) =>
        new PluginClass(PluginClassName).CallStatic<bool>("isAvilible", PluginRegistry.HostActivity, packageName);

    public void StartGame(string packageName) =>
        new PluginClass(PluginClassName).CallStatic("startActivityForPackage", PluginRegistry.HostActivity, packageName);
}
