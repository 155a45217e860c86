using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Desktop.Options;

/// <summary>Makes sure the data folder can hold the run's files, and takes its lock.</summary>
internal static class DataFolderAccess
{
    /// <summary>
    /// Creates the folder if needed and takes its lock. False with <paramref name="error"/> (one
    /// line for the player) when the folder cannot be used; true with a null lock when another run
    /// holds it.
    /// </summary>
    public static bool TryOpen(string folder, out DataFolderLock? folderLock, out string? error)
    {
        folderLock = null;
        error = null;
        if (string.IsNullOrWhiteSpace(folder))
        {
            error = Unusable(folder, "no folder was named");
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = Unusable(folder, WhyNotMade(folder, e));
            return false;
        }

        try
        {
            folderLock = DataFolderLock.TryAcquire(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = Unusable(folder, $"it cannot be written ({e.Message})");
            return false;
        }
    }

    /// <summary>The reason in the terms of the path itself: .NET's messages name a file where a folder is missing.</summary>
    private static string WhyNotMade(string folder, Exception e)
    {
        if (File.Exists(folder))
        {
            return "it is a file, not a folder";
        }
        string? existing = Path.GetDirectoryName(Path.GetFullPath(folder));
        while (existing is not null && !Directory.Exists(existing) && !File.Exists(existing))
        {
            existing = Path.GetDirectoryName(existing);
        }
        return existing is not null && File.Exists(existing)
            ? $"\"{existing}\" is a file, not a folder"
            : $"it cannot be made in \"{existing}\" ({e.Message})";
    }

    private static string Unusable(string folder, string why) =>
        $"BubbleGrove cannot use the data folder \"{folder}\": {why}. Choose another with --data-dir DIR.";
}
