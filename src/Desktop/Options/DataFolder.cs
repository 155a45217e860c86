namespace BubbleGrove.Desktop.Options;

/// <summary>
/// The user's folders: data in the XDG data home (or ~/.local/share), the cache in the XDG cache
/// home (or ~/.cache), each + "BubbleGrove".
/// </summary>
internal static class DataFolder
{
    public static string Default(Func<string, string?> environment) => Path.Combine(DataHome(environment), "BubbleGrove");

    /// <summary>Where work that can always be made again is kept between runs (the painted art).</summary>
    public static string Cache(Func<string, string?> environment) => Path.Combine(InHome(environment, "XDG_CACHE_HOME", ".cache"), "BubbleGrove");

    /// <summary>The XDG data home, where the user's applications keep their data (the platform's games share a folder there).</summary>
    public static string DataHome(Func<string, string?> environment) => InHome(environment, "XDG_DATA_HOME", ".local", "share");

    private static string InHome(Func<string, string?> environment, string variable, params string[] fallback)
    {
        // XDG asks to ignore a relative home.
        string? folder = environment(variable);
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder))
        {
            string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            folder = Path.Combine([home, .. fallback]);
        }

        return folder;
    }
}
