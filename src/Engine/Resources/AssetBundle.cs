using System.IO.Compression;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Resources;

/// <summary>
/// A content bundle: on the desktop a zip archive of resources, read whole into memory. Its
/// entries' own CRC-32s are checked as they are read; archives beyond the size limits are refused.
/// </summary>
public sealed class AssetBundle
{
    public const int MaxEntries = 4096;
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _assets;

    private AssetBundle(string name, Dictionary<string, byte[]> assets)
    {
        this.name = name;
        _assets = assets;
    }

    public string name { get; }

    /// <summary>The bundle in <paramref name="archive"/>, or null, with an error logged, when it is not a readable zip archive.</summary>
    public static AssetBundle? LoadFromMemory(byte[] archive, string name)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries)
            {
                Log.Error($"Content bundle \"{name}\" refused: {zip.Entries.Count} entries, more than {MaxEntries}");
                return null;
            }
            var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long unpacked = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }
                unpacked += entry.Length;
                if (unpacked > MaxUnpackedBytes)
                {
                    Log.Error($"Content bundle \"{name}\" refused: it unpacks to more than {MaxUnpackedBytes} bytes");
                    return null;
                }
                using var stream = entry.Open();
                using var bytes = new MemoryStream((int)entry.Length);
                stream.CopyTo(bytes);
                assets[entry.FullName] = bytes.ToArray();
            }
            return new AssetBundle(name, assets);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Content bundle \"{name}\" is not a readable zip archive: {e.Message}");
            return null;
        }
    }

    /// <summary>The resource paths inside the bundle, in archive order.</summary>
    public string[] GetAllAssetNames() => [.. _assets.Keys];

    /// <summary>The bytes of the resource at <paramref name="path"/>, or null when the bundle has none.</summary>
    public byte[]? LoadAsset(string path) => _assets.GetValueOrDefault(path);
}
