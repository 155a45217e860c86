using System.Buffers;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Pictures packed side by side into one, so the sprites cut from it are drawn in one batch. Each
/// piece starts on a multiple of <see cref="Alignment"/> pixels and is ringed by copies of its own
/// edge pixels up to the next piece: bilinear sampling and the mipmap levels whose texels stay within
/// that spacing see what a texture of the piece alone would show, clamped at its edges.
/// </summary>
public sealed class TextureAtlas : ITexturePixels
{
    /// <summary>Pixels between pieces and the grid they start on: clean sampling down to a sixteenth of the size.</summary>
    public const int Alignment = 16;

    private readonly AtlasPiece[] _pieces;
    private readonly PixelPlace[] _places;

    /// <summary>Packs <paramref name="pieces"/> in shelves, tallest first, into rows no wider than <paramref name="maxWidth"/> pixels.</summary>
    public TextureAtlas(IReadOnlyList<AtlasPiece> pieces, int maxWidth = 2048)
    {
        if (pieces.Count == 0)
        {
            throw new ArgumentException("An atlas needs at least one piece.", nameof(pieces));
        }
        _pieces = [.. pieces];
        _places = new PixelPlace[_pieces.Length];
        int[] order = [.. Enumerable.Range(0, _pieces.Length).OrderByDescending(i => _pieces[i].Height).ThenBy(i => i)];
        int x = Alignment;
        int y = Alignment;
        int shelfHeight = 0;
        int widest = 0;
        foreach (int i in order)
        {
            var piece = _pieces[i];
            if (piece.Width < 1 || piece.Height < 1)
            {
                throw new ArgumentException($"Atlas piece \"{piece.Name}\" is {piece.Width} x {piece.Height} pixels.", nameof(pieces));
            }
            int cellWidth = Spaced(piece.Width);
            if (cellWidth + Alignment > maxWidth)
            {
                throw new ArgumentException($"Atlas piece \"{piece.Name}\" ({piece.Width} pixels wide) does not fit a row of {maxWidth} pixels.", nameof(pieces));
            }
            if (x + cellWidth > maxWidth)
            {
                x = Alignment;
                y += shelfHeight;
                shelfHeight = 0;
            }
            _places[i] = new PixelPlace(x, y);
            x += cellWidth;
            widest = Math.Max(widest, x);
            shelfHeight = Math.Max(shelfHeight, Spaced(piece.Height));
        }
        width = widest;
        height = y + shelfHeight;
    }

    public int width { get; }

    public int height { get; }

    public int Count => _pieces.Length;

    /// <summary>Where piece <paramref name="index"/> lies, in atlas pixels with rows from the top (a sprite's rectangle).</summary>
    public RectF RectOf(int index) => new(_places[index].X, _places[index].Y, _pieces[index].Width, _pieces[index].Height);

    public void CopyTo(Span<byte> rgba, int width, int height)
    {
        if (width != this.width || height != this.height)
        {
            throw new ArgumentException($"The atlas is {this.width} x {this.height} pixels, not {width} x {height}.");
        }
        rgba.Clear();
        int largest = _pieces.Max(p => p.Width * p.Height * 4);
        byte[] scratch = ArrayPool<byte>.Shared.Rent(largest);
        try
        {
            for (int i = 0; i < _pieces.Length; i++)
            {
                var piece = _pieces[i];
                var picture = scratch.AsSpan(0, piece.Width * piece.Height * 4);
                piece.Pixels.CopyTo(picture, piece.Width, piece.Height);
                Place(rgba, width, picture, piece, _places[i]);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    // A piece's cell: the piece and half the spacing round it, so neighbours' rings meet halfway.
    private static int Spaced(int size) => (size + Alignment - 1) / Alignment * Alignment + Alignment;

    private static void Place(Span<byte> atlas, int atlasWidth, ReadOnlySpan<byte> picture, AtlasPiece piece, PixelPlace at)
    {
        const int ring = Alignment / 2;
        int rowBytes = piece.Width * 4;
        int left = at.X - ring;
        int right = at.X + piece.Width + ring;
        for (int row = -ring; row < piece.Height + ring; row++)
        {
            int source = Math.Clamp(row, 0, piece.Height - 1) * rowBytes;
            var target = atlas.Slice(((at.Y + row) * atlasWidth + at.X) * 4, rowBytes);
            picture.Slice(source, rowBytes).CopyTo(target);
            var first = picture.Slice(source, 4);
            var last = picture.Slice(source + rowBytes - 4, 4);
            for (int x = left; x < at.X; x++)
            {
                first.CopyTo(atlas.Slice(((at.Y + row) * atlasWidth + x) * 4, 4));
            }
            for (int x = at.X + piece.Width; x < right; x++)
            {
                last.CopyTo(atlas.Slice(((at.Y + row) * atlasWidth + x) * 4, 4));
            }
        }
    }

    private readonly record struct PixelPlace(int X, int Y);
}
