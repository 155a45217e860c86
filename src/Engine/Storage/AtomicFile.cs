using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Replaces a file's whole content so that a crash leaves either the old or the new content,
/// never a half-written file: the text goes to a temporary file beside it, reaches the disk,
/// and is then renamed over the target.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file lives in the same folder so the rename never crosses file systems.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="fullPath"/>; on failure logs an error naming the path and returns false.
    /// With <paramref name="unixMode"/> the file gets that mode before it takes the target's place (not on Windows).
    /// </summary>
    public static bool TryWriteAllText(string fullPath, string text, UnixFileMode? unixMode = null)
    {
        string temporary = TemporaryPathFor(fullPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8WithoutMark.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temporary, mode);
            }
            File.Move(temporary, fullPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteLeftover(temporary);
            Log.Error($"Cannot write {fullPath}: {e.Message}");
            return false;
        }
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
