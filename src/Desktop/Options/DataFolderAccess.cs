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
            error = Unusable(folder, $"it cannot be made ({e.Message})");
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

    private static string Unusable(string folder, string why) =>
        $"BubbleGrove cannot use the data folder \"{folder}\": {why}. Choose another with --data-dir DIR.";
}
