using System.Diagnostics;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>
/// A network of the game's own: a fresh network namespace with its loopback and one ethernet pair,
/// so the device counts as online, and going offline is taking that pair down, for this game only.
/// Needs root (CI runs as root) and iproute2.
/// </summary>
internal static class OfflineNetwork
{
    private const string Interface = "bg0";

    /// <summary>The launcher that starts a command inside a new namespace whose network is up.</summary>
    public static string[] Launcher =>
    [
        "unshare", "--net", "sh", "-c",
        $"ip link set lo up && ip link add {Interface} type veth peer name {Interface}p && ip addr add 10.77.0.1/24 dev {Interface} && ip link set {Interface}p up && ip link set {Interface} up && exec \"$0\" \"$@\"",
    ];

    /// <summary>Whether this machine lets a test make network namespaces (root with unshare and ip).</summary>
    public static bool Available => Environment.IsPrivilegedProcess && Run("unshare", "--net", "ip", "link", "add", "probe0", "type", "veth", "peer", "name", "probe1") == 0;

    public static void Set(int process, bool online) =>
        Assert.Equal(0, Run("nsenter", "--target", process.ToString(System.Globalization.CultureInfo.InvariantCulture), "--net", "ip", "link", "set", Interface, online ? "up" : "down"));

    private static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
