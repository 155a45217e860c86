using System.Buffers.Binary;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// The vertical measures of a face that decide how large its characters come out at a pixel size:
/// the rasteriser maps the line (ascent to descent, as the face's horizontal header gives them) onto
/// the size, so a face with a tall line draws its em smaller.
/// </summary>
public readonly record struct FontMetrics(float LineEms, float AscentShare)
{
    /// <summary>What is assumed of a face whose header cannot be read: a line of 1.2 em, four fifths above the baseline.</summary>
    public static readonly FontMetrics Typical = new(1.2f, 0.8f);

    /// <summary>The measures from the face's "head" and "hhea" tables; <see cref="Typical"/> when they are missing or make no sense.</summary>
    public static FontMetrics Read(ReadOnlySpan<byte> face)
    {
        if (FontFileCheck.Problem(face) is not null)
        {
            return Typical;
        }
        var head = Table(face, "head"u8);
        var hhea = Table(face, "hhea"u8);
        if (head.Length < 20 || hhea.Length < 8)
        {
            return Typical;
        }
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        int line = ascent - descent;
        if (unitsPerEm < 16 || ascent <= 0 || line <= 0 || line > 4 * unitsPerEm)
        {
            return Typical;
        }
        return new FontMetrics((float)line / unitsPerEm, (float)ascent / line);
    }

    /// <summary>A table of a face whose directory <see cref="FontFileCheck"/> passed; empty when there is none of that tag.</summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> face, ReadOnlySpan<byte> tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        for (int t = 0; t < tables; t++)
        {
            var record = face.Slice(12 + 16 * t, 16);
            if (record[..4].SequenceEqual(tag))
            {
                return face.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            }
        }
        return [];
    }
}
