using System.Buffers.Binary;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A look at a face's table directory before a rasteriser reads it: the rasteriser trusts the
/// directory's counts and offsets, and bytes that are no font would send it reading past their end.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Null when the bytes start with a table directory whose tables all lie inside them; else what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> face)
    {
        if (face.Length < 12)
        {
            return $"{face.Length} bytes are too few for a font";
        }
        uint version = BinaryPrimitives.ReadUInt32BigEndian(face);
        // TrueType outlines (1.0 or "true"), or compact ones ("OTTO").
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return $"the bytes start with 0x{version:X8}, not a font's version";
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        if (tables == 0 || 12L + 16L * tables > face.Length)
        {
            return $"a directory of {tables} tables does not fit {face.Length} bytes";
        }
        for (int t = 0; t < tables; t++)
        {
            var record = face.Slice(12 + 16 * t, 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)face.Length)
            {
                return $"table {t} ({length} bytes at {offset}) runs past the {face.Length} bytes";
            }
        }
        return null;
    }
}
