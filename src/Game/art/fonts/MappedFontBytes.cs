using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// A face read straight from its file through a private mapping, so a large East Asian face costs
/// only the pages the rasteriser touches, not a copy in memory. A face inside a collection file
/// (".ttc") is made to look like a lone font by writing its table directory over the collection's
/// header in the private copy of the first page: the tables' offsets count from the file's start
/// either way. The file stays untouched.
/// </summary>
public sealed unsafe class MappedFontBytes : FontBytes, IDisposable
{
    /// <summary>Largest face file mapped.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _start;
    private readonly int _length;

    private MappedFontBytes(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        _file = file;
        _view = view;
        _length = length;
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _start = start + view.PointerOffset;
    }

    /// <summary>Maps face <paramref name="index"/> of the font file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file is no font, too large, or has no face of that index.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static MappedFontBytes Open(string path, int index)
    {
        long size = new FileInfo(path).Length;
        if (size < 12 || size > MaxFileBytes)
        {
            throw new InvalidDataException($"{path} has {size} bytes; a font file has 12 to {MaxFileBytes}.");
        }
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.CopyOnWrite);
        var face = new MappedFontBytes(file, view, (int)size);
        try
        {
            face.SelectFace(index);
            return face;
        }
        catch
        {
            face.Dispose();
            throw;
        }
    }

    private Span<byte> Bytes => new(_start, _length);

    public override T Read<T>(Func<ReadOnlySpan<byte>, T> reader) => reader(Bytes);

    private void SelectFace(int index)
    {
        var bytes = Bytes;
        if (!bytes[..4].SequenceEqual("ttcf"u8))
        {
            if (index != 0)
            {
                throw new InvalidDataException($"The file holds one face, not a face {index}.");
            }
            return;
        }
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(bytes[8..]);
        if (index < 0 || index >= faces || 12 + 4L * faces > bytes.Length)
        {
            throw new InvalidDataException($"The collection has {faces} faces, not a face {index}.");
        }
        uint directory = BinaryPrimitives.ReadUInt32BigEndian(bytes[(12 + 4 * index)..]);
        if (directory > bytes.Length - 12L)
        {
            throw new InvalidDataException($"Face {index}'s table directory lies outside the file.");
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes[(int)(directory + 4)..]);
        int directoryLength = 12 + 16 * tables;
        if (directory + directoryLength > bytes.Length)
        {
            throw new InvalidDataException($"Face {index}'s {tables} tables run past the file.");
        }
        for (int t = 0; t < tables; t++)
        {
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)(directory + 12 + 16 * t + 8)..]);
            if (offset < directoryLength)
            {
                throw new InvalidDataException($"Face {index} has a table at {offset}, inside the room its directory needs at the start.");
            }
        }
        bytes.Slice((int)directory, directoryLength).CopyTo(bytes);
    }

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
