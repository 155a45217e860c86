using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Painted sprites kept between runs, one file each in the "art" folder of the user's cache folder.
/// A file holds the version of the art code it was painted by, the size and a checksum of the
/// pixels: a file of another version, size or checksum is painted anew and written over.
/// </summary>
internal static class ArtCache
{
    private const int HeaderBytes = 40;
    private static readonly byte[] Magic = "BGART01\n"u8.ToArray();

    // The build of the art code: any change to it gives the assembly a new id, so the art is repainted.
    private static readonly Guid ArtVersion = typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId;

    // A folder that refused a write is not tried again in this run (one logged error, not one per sprite).
    private static string? _unwritableFolder;

    /// <summary>Fills <paramref name="rgba"/> from the cache; false when there is no usable file.</summary>
    public static bool TryRead(string name, Span<byte> rgba, int width, int height)
    {
        if (PathOf(name, width, height) is not { } path || !File.Exists(path))
        {
            return false;
        }
        try
        {
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (length != HeaderBytes + rgba.Length || RandomAccess.Read(file, header, 0) != HeaderBytes || !header[..8].SequenceEqual(Magic))
            {
                Log.Error($"The cached picture {path} is damaged; it is painted anew.");
                return false;
            }
            if (new Guid(header.Slice(8, 16)) != ArtVersion)
            {
                return false;
            }
            if (BinaryPrimitives.ReadInt32LittleEndian(header[24..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[28..]) != height
                || ReadFully(file, rgba, HeaderBytes) != rgba.Length
                || XxHash3.HashToUInt64(rgba) != BinaryPrimitives.ReadUInt64LittleEndian(header[32..]))
            {
                Log.Error($"The cached picture {path} is damaged; it is painted anew.");
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the cached picture {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps a freshly painted picture for the next runs; a cache that cannot be written is skipped.</summary>
    public static void Write(string name, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (PathOf(name, width, height) is not { } path || Path.GetDirectoryName(path) == _unwritableFolder)
        {
            return;
        }
        string partial = $"{path}.{Environment.ProcessId}.partial";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Span<byte> header = stackalloc byte[HeaderBytes];
            Magic.CopyTo(header);
            ArtVersion.TryWriteBytes(header.Slice(8, 16));
            BinaryPrimitives.WriteInt32LittleEndian(header[24..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[28..], height);
            BinaryPrimitives.WriteUInt64LittleEndian(header[32..], XxHash3.HashToUInt64(rgba));
            using (var file = File.OpenHandle(partial, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, HeaderBytes + rgba.Length))
            {
                RandomAccess.Write(file, header, 0);
                RandomAccess.Write(file, rgba, HeaderBytes);
            }
            // Whole files only: a reader in another run sees the old file or the new one.
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unwritableFolder = Path.GetDirectoryName(path);
            Log.Error($"Cannot keep painted art in {Path.GetDirectoryName(path)} ({e.Message}); it is painted on every run.");
            TryDelete(partial);
        }
    }

    private static string? PathOf(string name, int width, int height)
    {
        if (Application.temporaryCachePath is not { Length: > 0 } cache)
        {
            return null;
        }
        var file = new StringBuilder(name.Length + 16);
        foreach (char c in name)
        {
            file.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        }
        file.Append('-').Append(width).Append('x').Append(height).Append(".rgba");
        return Path.Combine(cache, "art", file.ToString());
    }

    private static int ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> buffer, long offset)
    {
        int total = 0;
        while (total < buffer.Length)
        {
            int read = RandomAccess.Read(file, buffer[total..], offset + total);
            if (read == 0)
            {
                break;
            }
            total += read;
        }
        return total;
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
