namespace BubbleGrove.Desktop.Options;

/// <summary>The user's data folder: the XDG data home (or ~/.local/share) + "BubbleGrove".</summary>
internal static class DataFolder
{
    public static string Default(Func<string, string?> environment) => Path.Combine(DataHome(environment), "BubbleGrove");

    /// <summary>The XDG data home, where the user's applications keep their data.</summary>
    public static string DataHome(Func<string, string?> environment)
    {
        // XDG asks to ignore a relative data home.
        string? dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }

        return dataHome;
    }
}
