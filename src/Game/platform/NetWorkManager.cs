using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Platform;

/// <summary>The device's internet reachability, the test before every network decision of the client.</summary>
public sealed class NetWorkManager
{
    private static NetWorkManager? _instance;

    static NetWorkManager() => GameWideState.Register(static () => _instance = null);

    public static NetWorkManager Instance => _instance ??= new NetWorkManager();

    /// <summary>True while the device reports a network; <paramref name="url"/> is not contacted (no server is asked).</summary>
    public bool IsCanConnect(string? url = null) => DeviceNetwork.Reachability == NetworkReachability.Reachable;
}
