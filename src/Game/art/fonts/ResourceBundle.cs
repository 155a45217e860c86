using System.Text;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// Reads a bundle of files packed into one assembly resource: a 32-bit length of the index,
/// then the index (format version, file count, and per file its path, offset and size),
/// then the files' bytes, whose offsets count from the end of the index.
/// </summary>
public static class ResourceBundle
{
    private const int SupportedVersion = 2;

    /// <exception cref="InvalidDataException">The bytes are not a bundle of this format.</exception>
    public static IReadOnlyDictionary<string, byte[]> Read(byte[] bundle)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bundle, writable: false), Encoding.UTF8);
            int indexLength = reader.ReadInt32();
            long dataStart = 4L + indexLength;
            if (indexLength < 8 || dataStart > bundle.Length)
            {
                throw new InvalidDataException($"Index of {indexLength} bytes does not fit a bundle of {bundle.Length} bytes.");
            }

            int version = reader.ReadInt32();
            if (version != SupportedVersion)
            {
                throw new InvalidDataException($"Bundle format version {version} is not supported (expected {SupportedVersion}).");
            }

            int count = reader.ReadInt32();
            if (count < 0)
            {
                throw new InvalidDataException($"Bundle claims {count} files.");
            }

            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string path = reader.ReadString();
                int offset = reader.ReadInt32();
                int size = reader.ReadInt32();
                if (reader.BaseStream.Position > dataStart)
                {
                    throw new InvalidDataException($"Index entry {i} runs past the end of the index.");
                }

                if (offset < 0 || size < 0 || dataStart + offset + size > bundle.Length)
                {
                    throw new InvalidDataException($"\"{path}\" ({size} bytes at {offset}) lies outside the bundle.");
                }

                files[path] = bundle.AsSpan((int)(dataStart + offset), size).ToArray();
            }

            return files;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException($"Bundle of {bundle.Length} bytes has a damaged index: {e.Message}");
        }
    }
}
