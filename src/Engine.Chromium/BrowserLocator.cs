namespace BubbleGrove.Engine.Chromium;

/// <summary>Finds the installed Chromium: a path given by the user, else the first of the usual names on PATH. Never downloads one.</summary>
public static class BrowserLocator
{
    /// <summary>Environment variable naming the browser when no option does.</summary>
    public const string EnvironmentVariable = "BUBBLEGROVE_BROWSER";

    private static readonly string[] Names = ["chromium", "chromium-browser", "google-chrome"];

    /// <summary>The executable to start, or null (with the reason in <paramref name="problem"/>) when none can be used.</summary>
    public static string? Find(string? configured, string? pathVariable, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            string full = Path.GetFullPath(configured);
            if (IsExecutable(full))
            {
                return full;
            }
            problem = $"the browser \"{full}\" is not an executable file";
            return null;
        }

        string[] folders = (pathVariable ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (string name in Names)
        {
            foreach (string folder in folders)
            {
                string candidate = Path.Combine(folder, name);
                if (IsExecutable(candidate))
                {
                    return candidate;
                }
            }
        }
        problem = $"none of {string.Join(", ", Names)} is on PATH (install the Debian package chromium, or name the browser with --browser or {EnvironmentVariable})";
        return null;
    }

    private static bool IsExecutable(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        return (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
    }
}
