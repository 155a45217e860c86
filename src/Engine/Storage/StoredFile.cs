using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Reads a file that came from outside (a store's file, a recording) with the checks that keep a
/// run from hanging or running out of memory on it: a folder or a pipe is refused before anything
/// is read, a file over the size limit is refused by its length, and a device is never read past it.
/// </summary>
public static class StoredFile
{
    /// <summary>
    /// The file's bytes, or null when it does not exist. A file that is there but cannot be used
    /// gives null and its <paramref name="problem"/>; the caller must then leave it alone.
    /// </summary>
    public static byte[]? Read(string fullPath, int maxBytes, out string? problem)
    {
        problem = null;
        if (Directory.Exists(fullPath))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        if (!File.Exists(fullPath))
        {
            return null;
        }

        try
        {
            using var handle = UnixFiles.OpenForReading(fullPath);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            if (!stream.CanSeek)
            {
                problem = "it is not a regular file (a pipe, socket or terminal)";
                return null;
            }

            if (stream.Length > maxBytes)
            {
                problem = TooLarge(maxBytes, $"{stream.Length} bytes");
                return null;
            }

            // Devices report no length, so the limit is also kept while reading.
            using var content = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk)) > 0)
            {
                content.Write(chunk, 0, read);
                if (content.Length > maxBytes)
                {
                    problem = TooLarge(maxBytes, "and more");
                    return null;
                }
            }

            return content.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }

    private static string TooLarge(int maxBytes, string size) => $"it is larger than the {maxBytes} bytes such a file can have ({size})";

    /// <summary>Keeps the bytes of a file that the next write would replace beside it, as NAME.damaged.</summary>
    internal static void KeepDamagedCopy(string fullPath, byte[] content, string reason)
    {
        string copy = fullPath + ".damaged";
        if (AtomicFile.TryWriteAllBytes(copy, content))
        {
            Log.Error($"{fullPath} is damaged ({reason}); the file as it was is kept as {copy}");
        }
        else
        {
            Log.Error($"{fullPath} is damaged ({reason}) and could not be copied aside");
        }
    }
}
