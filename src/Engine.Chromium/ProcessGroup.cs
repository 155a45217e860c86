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

    /// <summary>Whether any process of the group still runs (a signal 0 reaches a group while it has members).</summary>
    public static bool IsAlive(int leaderId) => leaderId > 0 && !OperatingSystem.IsWindows() && SendSignal(-leaderId, 0) == 0;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
