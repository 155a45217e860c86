namespace BubbleGrove.Engine.Storage;

/// <summary>
/// The lock that makes a data folder one run's own: a file in the folder, held open and exclusive
/// for the whole run (the system drops it when the process ends, however it ends).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "BubbleGrove.lock";

    // How a lock that another holds shows: on Unix the errno of the refused flock (EWOULDBLOCK),
    // on Windows ERROR_SHARING_VIOLATION.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file)
    {
        _file = file;
    }

    /// <summary>The folder's lock, or null when another run holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made (the folder is not writable, or not a folder).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
    }

    /// <summary>Lets the folder go once the preference writes still under way are on disk, so the next run reads them.</summary>
    public void Dispose()
    {
        BackgroundFileWriter.FlushAll();
        _file.Dispose();
    }
}
