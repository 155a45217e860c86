using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Replaces a file's whole content so that a crash leaves either the old or the new content,
/// never a half-written file: the content goes to a temporary file beside it, reaches the disk,
/// is renamed over the target, and the folder is synced so the rename itself is on the disk.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file lives in the same folder so the rename never crosses file systems.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="text"/> to <paramref name="fullPath"/>; on failure logs an error naming the path and returns false.</summary>
    public static bool TryWriteAllText(string fullPath, string text, UnixFileMode? unixMode = null) =>
        TryWriteAllBytes(fullPath, Utf8WithoutMark.GetBytes(text), unixMode);

    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="fullPath"/>; on failure logs an error naming the path and returns false.
    /// With <paramref name="unixMode"/> the file gets that mode before it takes the target's place (not on Windows).
    /// </summary>
    public static bool TryWriteAllBytes(string fullPath, byte[] content, UnixFileMode? unixMode = null)
    {
        string temporary = TemporaryPathFor(fullPath);
        string folder = Path.GetDirectoryName(fullPath)!;
        try
        {
            Directory.CreateDirectory(folder);
            // Whatever a crash or someone left under the temporary name (a pipe would block the open) goes first.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temporary, mode);
            }
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteLeftover(temporary);
            Log.Error($"Cannot write {fullPath}: {e.Message}");
            return false;
        }

        try
        {
            UnixFiles.SyncFolder(folder);
        }
        catch (IOException e)
        {
            // The new content is in place; only its survival of a power cut is in doubt.
            Log.Error($"Wrote {fullPath} but cannot sync its folder: {e.Message}");
        }
        return true;
    }

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot remove the temporary file {temporary}: {e.Message}");
        }
    }
}
