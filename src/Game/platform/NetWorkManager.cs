namespace BubbleGrove.Game.Platform;

/// <summary>The device's internet reachability, the test before every network decision of the client.</summary>
public sealed class NetWorkManager
{
    private static NetWorkManager? _instance;

    public static NetWorkManager Instance => _instance ??= new NetWorkManager();

    public bool IsCanConnect(string? url = null) => throw new NotImplementedException();
}
