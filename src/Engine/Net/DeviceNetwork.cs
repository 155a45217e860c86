using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Net;

/// <summary>
/// The device's reachability flag. A desktop counts as reachable while a network interface other
/// than loopback is up and holds an address beyond loopback and link-local; like a phone's flag,
/// this says nothing about whether a given server answers.
/// </summary>
public static class DeviceNetwork
{
    /// <summary>When set (a setting, or a test), reported instead of what the interfaces say.</summary>
    public static NetworkReachability? ForcedReachability { get; set; }

    public static NetworkReachability Reachability => ForcedReachability ?? Detect();

    private static NetworkReachability Detect()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable)
                ? NetworkReachability.Reachable
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException e)
        {
            Log.Error($"The network interfaces cannot be read: {e.Message}");
            return NetworkReachability.NotReachable;
        }
    }

    private static bool IsUsable(NetworkInterface network) =>
        network.OperationalStatus == OperationalStatus.Up
        && network.NetworkInterfaceType != NetworkInterfaceType.Loopback
        && network.GetIPProperties().UnicastAddresses.Any(unicast => IsRoutable(unicast.Address));

    private static bool IsRoutable(IPAddress address) =>
        !IPAddress.IsLoopback(address)
        && !address.IsIPv6LinkLocal
        && !(address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, _, _]);
}
