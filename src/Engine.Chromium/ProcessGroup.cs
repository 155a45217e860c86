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
            if (int.TryParse(Path.GetFileName(folder), out int id) && Status(id) is { } status && status.State != 'Z' && status.Group == leaderId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A process's state letter, parent and group from /proc, or null when it is gone.</summary>
    public static (char State, int Parent, int Group)? Status(int id)
    {
        try
        {
            // The fields after the command's closing parenthesis: state, parent, process group.
            string stat = File.ReadAllText($"/proc/{id}/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.TryParse(fields[1], out int parent) && int.TryParse(fields[2], out int group) ? (fields[0][0], parent, group) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // It ended while it was read.
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
