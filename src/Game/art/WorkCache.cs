using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Painted pictures and synthesised sounds kept between runs, one file each in the "art" folder of
/// the user's cache folder. A file holds the version of the code that made it, its length and a
/// checksum: a file of another version, length or checksum is made anew and written over.
/// </summary>
internal static class WorkCache
{
    private const int HeaderBytes = 40;

    // The longest sound is under 10 MB; a larger file is damage, not something to load.
    private const long MaxReadBytes = 64L << 20;
    private static readonly byte[] Magic = "BGWORK1\n"u8.ToArray();

    // The build of the art and sound code: any change to it gives the assembly a new id, so everything is made anew.
    private static readonly Guid CodeVersion = typeof(WorkCache).Assembly.ManifestModule.ModuleVersionId;

    // A folder that refused a write is not tried again in this run (one logged error, not one per file).
    private static string? _unwritableFolder;

    /// <summary>Fills <paramref name="content"/> from the cache; false when there is no usable file of exactly its length.</summary>
    public static bool TryRead(string name, Span<byte> content)
    {
        using var file = Open(name, out string path, out long length);
        if (file is null)
        {
            return false;
        }
        if (length != content.Length)
        {
            Log.Error($"The cached file {path} is damaged; it is made anew.");
            return false;
        }
        return ReadContent(file, path, content);
    }

    /// <summary>
    /// The cached content of this name as values of <typeparamref name="T"/>, read straight into the
    /// array it returns; null when there is no usable file.
    /// </summary>
    public static T[]? TryRead<T>(string name) where T : unmanaged
    {
        using var file = Open(name, out string path, out long length);
        if (file is null)
        {
            return null;
        }
        if (length > MaxReadBytes || length % Unsafe.SizeOf<T>() != 0)
        {
            Log.Error($"The cached file {path} is damaged ({length} bytes); it is made anew.");
            return null;
        }
        var content = new T[length / Unsafe.SizeOf<T>()];
        return ReadContent(file, path, MemoryMarshal.AsBytes(content.AsSpan())) ? content : null;
    }

    /// <summary>
    /// The content's length in bytes of the cached file of this name, from its header alone (the
    /// checksum is checked when the content is read); null when there is no usable file.
    /// </summary>
    public static long? StoredLength(string name)
    {
        using var file = Open(name, out _, out long length);
        return file is null ? null : length;
    }

    /// <summary>Keeps freshly made content for the next runs; a cache that cannot be written is skipped.</summary>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        if (PathOf(name) is not { } path || Path.GetDirectoryName(path) == _unwritableFolder)
        {
            return;
        }
        string partial = $"{path}.{Environment.ProcessId}.partial";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Span<byte> header = stackalloc byte[HeaderBytes];
            Magic.CopyTo(header);
            CodeVersion.TryWriteBytes(header.Slice(8, 16));
            BinaryPrimitives.WriteInt64LittleEndian(header[24..], content.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[32..], XxHash3.HashToUInt64(content));
            using (var file = File.OpenHandle(partial, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, HeaderBytes + content.Length))
            {
                RandomAccess.Write(file, header, 0);
                RandomAccess.Write(file, content, HeaderBytes);
            }
            // Whole files only: a reader in another run sees the old file or the new one.
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unwritableFolder = Path.GetDirectoryName(path);
            Log.Error($"Cannot keep made art and sounds in {_unwritableFolder} ({e.Message}); they are made on every run.");
            TryDelete(partial);
        }
    }

    /// <summary>The cache file of this name, open, when its header is sound and of this code's version (with its content's length); else null.</summary>
    private static Microsoft.Win32.SafeHandles.SafeFileHandle? Open(string name, out string path, out long length)
    {
        length = 0;
        path = PathOf(name) ?? "";
        if (path.Length == 0 || !File.Exists(path))
        {
            return null;
        }
        Microsoft.Win32.SafeHandles.SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            long fileLength = RandomAccess.GetLength(file);
            if (fileLength < HeaderBytes || RandomAccess.Read(file, header, 0) != HeaderBytes || !header[..8].SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt64LittleEndian(header[24..]) != fileLength - HeaderBytes)
            {
                Log.Error($"The cached file {path} is damaged; it is made anew.");
                file.Dispose();
                return null;
            }
            if (new Guid(header.Slice(8, 16)) != CodeVersion)
            {
                file.Dispose();
                return null;
            }
            length = fileLength - HeaderBytes;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the cached file {path}: {e.Message}");
            file?.Dispose();
            return null;
        }
    }

    private static bool ReadContent(Microsoft.Win32.SafeHandles.SafeFileHandle file, string path, Span<byte> content)
    {
        try
        {
            Span<byte> checksum = stackalloc byte[8];
            int total = 0;
            while (total < content.Length)
            {
                int read = RandomAccess.Read(file, content[total..], HeaderBytes + total);
                if (read == 0)
                {
                    break;
                }
                total += read;
            }
            if (total == content.Length && RandomAccess.Read(file, checksum, 32) == 8
                && XxHash3.HashToUInt64(content) == BinaryPrimitives.ReadUInt64LittleEndian(checksum))
            {
                return true;
            }
            Log.Error($"The cached file {path} is damaged; it is made anew.");
            return false;
        }
        catch (IOException e)
        {
            Log.Error($"Cannot read the cached file {path}: {e.Message}");
            return false;
        }
    }

    private static string? PathOf(string name)
    {
        if (Application.temporaryCachePath is not { Length: > 0 } cache)
        {
            return null;
        }
        var file = new StringBuilder(name.Length);
        foreach (char c in name)
        {
            file.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        }
        return Path.Combine(cache, "art", file.ToString());
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot remove {path}: {e.Message}");
        }
    }
}
