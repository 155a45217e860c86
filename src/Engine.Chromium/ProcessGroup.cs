using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Chromium;

/// <summary>Ends a whole process group: the browser leads its own, so its helpers and renderers go with it.</summary>
internal static partial class ProcessGroup
{
    private const int SigKill = 9;

    public static void Kill(int leaderId)
    {
        if (leaderId > 0 && !OperatingSystem.IsWindows())
        {
            _ = SendSignal(-leaderId, SigKill);
        }
    }

    /// <summary>
    /// Whether any process of the group still runs. Ended processes that nobody has reaped yet
    /// (zombies: a container's first process may never reap) do not count.
    /// </summary>
    public static bool IsAlive(int leaderId)
    {
        if (leaderId <= 0 || OperatingSystem.IsWindows() || SendSignal(-leaderId, 0) != 0)
        {
            return false;
        }
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                // The fields after the command's closing parenthesis: state, parent, process group.
                string stat = File.ReadAllText(Path.Combine(folder, "stat"));
                string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (fields[0] != "Z" && fields[2] == leaderId.ToString(System.Globalization.CultureInfo.InvariantCulture))
                {
                    return true;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                // Not a process, or it ended while it was read.
            }
        }
        return false;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
