/*
 * Tests ResourceBundle.Read on bundles built in memory. Bundle writes a correct layout unless a
 * caller overrides an offset or a size, so a damaged case can falsify one field and keep the rest
 * right. One test reads good files back; the theory runs through damaged bundles, each of which
 * has to end in InvalidDataException.
 */
using System.Text;
using BubbleGrove.Game.Art.Fonts;

namespace BubbleGrove.Desktop.Tests.Art;

public class ResourceBundleTests
{
    /// <summary>A bundle the way the package lays it out: index length, index, then the files.</summary>
    private static byte[] Bundle(int version, params (string Path, byte[] Data, int? Offset, int? Size)[] files)
    {
        // The index is written to its own stream first, because its length has to stand in front
        // of it.
        var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(version);
            writer.Write(files.Length);
            int offset = 0;
            foreach (var file in files)
            {
                writer.Write(file.Path);
                // Offsets count from the end of the index: files of 3, 2 and 0 bytes get 0, 3 and
                // 5. An override changes only what the index claims, not the running offset.
                writer.Write(file.Offset ?? offset);
                writer.Write(file.Size ?? file.Data.Length);
                offset += file.Data.Length;
            }
        }

        var bundle = new MemoryStream();
        using (var writer = new BinaryWriter(bundle, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((int)index.Length);
            writer.Write(index.ToArray());
            foreach (var file in files)
            {
                writer.Write(file.Data);
            }
        }

        return bundle.ToArray();
    }

    [Fact]
    public void Files_come_back_by_path_with_their_bytes()
    {
        byte[] bundle = Bundle(2, ("/Assets/a.ttf", [1, 2, 3], null, null), ("/Assets/b.ttf", [9, 8], null, null), ("/empty", [], null, null));

        var files = ResourceBundle.Read(bundle);

        Assert.Equal([1, 2, 3], files["/Assets/a.ttf"]);
        Assert.Equal([9, 8], files["/Assets/b.ttf"]);
        Assert.Empty(files["/empty"]);
    }

    /// <summary>
    /// The cut case keeps 12 bytes: the index length, the version and the file count, four bytes
    /// each. The length still promises the whole index, but the entry itself is gone.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "index longer than the bundle", [200, 0, 0, 0, 2, 0, 0, 0] },
        { "unknown version", Bundle(3, ("/a", [1], null, null)) },
        { "file past the end", Bundle(2, ("/a", [1, 2], null, 50)) },
        { "negative offset", Bundle(2, ("/a", [1, 2], -1, null)) },
        { "cut inside the index", Bundle(2, ("/a-long-name", [1], null, null))[..12] },
        { "more entries than the index holds", [8, 0, 0, 0, 2, 0, 0, 0, 5, 0, 0, 0] },
        { "entry running into the files", [8, 0, 0, 0, 2, 0, 0, 0, 1, 0, 0, 0, 1, (byte)'a', 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_bundle_is_reported_as_invalid_data(string damage, byte[] bundle)
    {
        // Assert.Throws accepts this exact type only, so an end-of-stream or range error escaping
        // from the reader fails the test.
        var error = Assert.Throws<InvalidDataException>(() => ResourceBundle.Read(bundle));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), damage);
    }
}
