using System.Text.RegularExpressions;
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>
/// The platform's other games installed on this desktop, the one place that finds and starts them
/// (the pass store's "is it installed" and "start it", the share service's app launch). A game is a
/// desktop entry whose id is its package name ("com.example.game.desktop" in an applications folder
/// of the XDG data folders) and which carries "X-BubbleGrove-Platform=true". Starting one runs its
/// Exec line as an argument list, never through a shell.
/// </summary>
internal sealed partial class PlatformGames
{
    public const string PlatformMarker = "X-BubbleGrove-Platform";

    private readonly IReadOnlyList<string> _applicationFolders;
    private readonly IProcessLauncher _launcher;

    public PlatformGames(IReadOnlyList<string> applicationFolders, IProcessLauncher launcher)
    {
        _applicationFolders = applicationFolders;
        _launcher = launcher;
    }

    /// <summary>The applications folders in XDG order: the data home's first, then each data folder's (relative ones are ignored, as XDG asks).</summary>
    public static PlatformGames ForDesktop(string dataHome, Func<string, string?> environment, IProcessLauncher launcher)
    {
        string dataDirs = environment("XDG_DATA_DIRS") is { Length: > 0 } dirs ? dirs : "/usr/local/share:/usr/share";
        var folders = new List<string> { Path.Combine(dataHome, "applications") };
        folders.AddRange(dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries).Where(Path.IsPathRooted).Select(dir => Path.Combine(dir, "applications")));
        return new PlatformGames(folders, launcher);
    }

    /// <summary>Android-style package names: at least two dot-separated parts, each a letter and then letters, digits or "_".</summary>
    public static bool IsPackageName(string packageName) => packageName.Length <= 255 && PackagePattern().IsMatch(packageName);

    /// <summary>The game's argument list, or null when it is not a platform game installed here (an invalid name is logged).</summary>
    public IReadOnlyList<string>? Find(string packageName)
    {
        if (!IsPackageName(packageName))
        {
            Log.Error($"\"{DesktopLaunch.Printable(packageName, 80)}\" is not a package name; no game is looked for");
            return null;
        }
        foreach (string folder in _applicationFolders)
        {
            string path = Path.Combine(folder, packageName + ".desktop");
            if (!File.Exists(path))
            {
                continue;
            }
            // The first entry of an id hides the later ones, as desktop launchers do.
            return Arguments(path);
        }
        return null;
    }

    /// <summary>Starts the game without a shell; a game that is not installed is logged. True when it started.</summary>
    public bool Start(string packageName)
    {
        if (Find(packageName) is not { Count: > 0 } command)
        {
            Log.Error($"The platform game {DesktopLaunch.Printable(packageName, 80)} is not installed on this desktop; nothing is started");
            return false;
        }
        Log.Info($"Starting the platform game {packageName}");
        return _launcher.Start(command[0], [.. command.Skip(1)]);
    }

    private static IReadOnlyList<string>? Arguments(string path)
    {
        DesktopEntry entry;
        try
        {
            entry = DesktopEntry.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the desktop entry {path}: {e.Message}");
            return null;
        }
        if (entry.Get("Type") != "Application" || entry.Get(PlatformMarker) != "true" || entry.Get("Hidden") == "true")
        {
            return null;
        }
        if (entry.ExecArguments() is not { Count: > 0 } arguments)
        {
            Log.Error($"The desktop entry {path} has no usable Exec line");
            return null;
        }
        return arguments;
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackagePattern();
}
