using System.Buffers.Binary;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.Fonts;

public sealed class FontFileCheckTests
{
    /// <summary>A directory of one table of <paramref name="length"/> bytes at <paramref name="offset"/>, padded to <paramref name="size"/> bytes.</summary>
    private static byte[] Face(uint version, ushort tables, uint offset, uint length, int size)
    {
        var face = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(face, version);
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(4), tables);
        if (size >= 28)
        {
            "cmap"u8.CopyTo(face.AsSpan(12));
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(20), offset);
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(24), length);
        }
        return face;
    }

    [Theory]
    [InlineData(0x00010000u, 1, 28u, 4u, 32, null)]
    [InlineData(0x4F54544Fu, 1, 28u, 4u, 32, null)]
    [InlineData(0x00010000u, 1, 28u, 4u, 8, "8 bytes are too few for a font")]
    [InlineData(0x01020304u, 1, 28u, 4u, 32, "the bytes start with 0x01020304, not a font's version")]
    [InlineData(0x00010000u, 0, 28u, 4u, 32, "a directory of 0 tables does not fit 32 bytes")]
    [InlineData(0x00010000u, 1286, 28u, 4u, 32, "a directory of 1286 tables does not fit 32 bytes")]
    [InlineData(0x00010000u, 1, 28u, 5u, 32, "table 0 (5 bytes at 28) runs past the 32 bytes")]
    [InlineData(0x00010000u, 1, 0xFFFFFFFFu, 2u, 32, "table 0 (2 bytes at 4294967295) runs past the 32 bytes")]
    public void Only_a_directory_whose_tables_lie_inside_the_bytes_passes(uint version, int tables, uint offset, uint length, int size, string? problem)
    {
        Assert.Equal(problem, FontFileCheck.Problem(Face(version, (ushort)tables, offset, length, size)));
    }
}
