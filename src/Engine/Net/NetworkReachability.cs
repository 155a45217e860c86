namespace BubbleGrove.Engine.Net;

/// <summary>Whether the device reports a network it could reach the internet through.</summary>
public enum NetworkReachability
{
    NotReachable,
    Reachable,
}
