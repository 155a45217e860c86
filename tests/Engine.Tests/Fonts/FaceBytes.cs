/*
 * Assembles in memory a font file with known units per em, ascent and descent, so that tests can
 * work out the expected metrics by hand; bytes that are not written stay zero.
 */
using System.Buffers.Binary;

namespace BubbleGrove.Engine.Tests.Fonts;

/// <summary>The smallest face the font code reads measures from: a directory of "head" and "hhea" and the two tables.</summary>
internal static class FaceBytes
{
    public static byte[] With(int unitsPerEm, int ascent, int descent)
    {
        // A header of 12 bytes and two records of 16 put the first table at 44 and the second at
        // 44 + 54 = 98.
        const int directory = 12 + 2 * 16;
        var face = new byte[directory + 54 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(face, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(4), 2);
        Record(face, 0, "head", directory, 54);
        Record(face, 1, "hhea", directory + 54, 36);
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(directory + 18), (ushort)unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(face.AsSpan(directory + 54 + 4), (short)ascent);
        // Signed, because a descent below the baseline is negative.
        BinaryPrimitives.WriteInt16BigEndian(face.AsSpan(directory + 54 + 6), (short)descent);
        return face;
    }

    private static void Record(byte[] face, int index, string tag, int offset, int length)
    {
        // Tag, checksum, offset and length take 4 bytes each. The checksum stays zero, and the tag
        // must be four ASCII characters to fill its place.
        var record = face.AsSpan(12 + 16 * index, 16);
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(record);
        BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
    }
}
