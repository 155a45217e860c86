namespace BubbleGrove.Fuzz;

/// <summary>Files the file targets write, one folder per thread, in memory-backed storage where the machine has it.</summary>
public static class ScratchFolder
{
    private static readonly string Root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), $"bubblegrove-fuzz-{Environment.ProcessId}");

    public static string PathFor(string name)
    {
        string folder = Path.Combine(Root, Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    public static void Clear()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
