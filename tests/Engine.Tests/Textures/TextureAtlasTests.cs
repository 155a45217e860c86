/*
 * Checks how TextureAtlas packs pieces into one picture and how that picture is used. Most tests
 * build pieces with Piece, ask RectOf where each one landed, and compare sizes, positions or
 * pixels. The pixels come from Numbered, which writes a piece's id and local coordinates into the
 * colour, so a pixel read back through Pixels and At tells which piece it came from and from where
 * in it.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.Textures;

public class TextureAtlasTests
{
    /// <summary>
    /// Serves both as the grid step and as the least gap between pieces. Each piece's ring is half
    /// of it wide, so the rings of two neighbours fit in the gap without overlapping.
    /// </summary>
    private const int A = TextureAtlas.Alignment;

    /// <summary>A picture whose every pixel names its piece and place: red = piece, green = x, blue = y, alpha 255.</summary>
    private sealed class Numbered(byte piece) : ITexturePixels
    {
        public void CopyTo(Span<byte> rgba, int width, int height)
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int p = (y * width + x) * 4;
                    rgba[p] = piece;
                    // The casts wrap above 255, so the tests that read pixels back use pieces
                    // smaller than that.
                    rgba[p + 1] = (byte)x;
                    rgba[p + 2] = (byte)y;
                    rgba[p + 3] = 255;
                }
            }
        }
    }

    private static AtlasPiece Piece(byte id, int width, int height) => new($"p{id}", width, height, new Numbered(id));

    private static byte[] Pixels(TextureAtlas atlas)
    {
        var rgba = new byte[atlas.width * atlas.height * 4];
        atlas.CopyTo(rgba, atlas.width, atlas.height);
        return rgba;
    }

    private static (byte Piece, byte X, byte Y, byte Alpha) At(byte[] rgba, TextureAtlas atlas, int x, int y)
    {
        int p = (y * atlas.width + x) * 4;
        return (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]);
    }

    /// <summary>
    /// Each entry holds the width and height of its pieces, then the least number of shelves
    /// expected. In the last one only three widths of 300 fit into 1024, so five pieces need at
    /// least two shelves.
    /// </summary>
    public static TheoryData<int[][], int> Layouts => new()
    {
        { [[144, 144]], 1 },
        { [[144, 144], [144, 144], [144, 144]], 1 },
        // Odd sizes and a mix of heights, some forced onto further shelves by the row width.
        { [[30, 42], [143, 153], [1, 1], [96, 96], [240, 144], [33, 7]], 1 },
        { [[300, 20], [300, 40], [300, 60], [300, 80], [300, 100]], 2 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Pieces_start_on_the_grid_fit_and_keep_the_spacing_apart(int[][] sizes, int minimumShelves)
    {
        // Ids start at 1, and the index i links each rectangle back to its requested size, so
        // RectOf must answer in the order the pieces were given.
        var atlas = new TextureAtlas([.. sizes.Select((s, i) => Piece((byte)(i + 1), s[0], s[1]))], maxWidth: 1024);
        var rects = Enumerable.Range(0, atlas.Count).Select(atlas.RectOf).ToList();

        Assert.True(atlas.width <= 1024);
        // Pieces on one shelf share their y, so the distinct y values count the shelves.
        Assert.True(rects.Select(r => r.y).Distinct().Count() >= minimumShelves);
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            Assert.Equal((sizes[i][0], sizes[i][1]), ((int)r.width, (int)r.height));
            Assert.True(r.x % A == 0 && r.y % A == 0, $"piece {i} at {r}");
            // The outer border needs the same spacing as the gaps, or a ring would run off the
            // atlas.
            Assert.True(r.x >= A && r.y >= A && r.xMax + A <= atlas.width && r.yMax + A <= atlas.height, $"piece {i} at {r} in {atlas.width} x {atlas.height}");
            for (int j = i + 1; j < rects.Count; j++)
            {
                var o = rects[j];
                // A full gap along one axis is enough: two pieces may overlap in x if they are A
                // apart in y.
                bool apart = r.xMax + A <= o.x || o.xMax + A <= r.x || r.yMax + A <= o.y || o.yMax + A <= r.y;
                Assert.True(apart, $"pieces {i} at {r} and {j} at {o} are closer than {A} pixels");
            }
        }
    }

    [Fact]
    public void Each_piece_is_copied_whole_and_ringed_by_its_own_edge_pixels()
    {
        var atlas = new TextureAtlas([Piece(1, 20, 10), Piece(2, 5, 30)]);
        var rgba = Pixels(atlas);
        var first = atlas.RectOf(0);
        int x0 = (int)first.x;
        int y0 = (int)first.y;

        Assert.Equal((1, 0, 0, 255), At(rgba, atlas, x0, y0));
        Assert.Equal((1, 19, 9, 255), At(rgba, atlas, x0 + 19, y0 + 9));
        // The ring: corners and sides repeat the nearest edge pixel, half the spacing out.
        Assert.Equal((1, 0, 0, 255), At(rgba, atlas, x0 - A / 2, y0 - A / 2));
        // Right of the piece x stays at its last column, 19, while y still follows the row, 4.
        Assert.Equal((1, 19, 4, 255), At(rgba, atlas, x0 + 19 + A / 2, y0 + 4));
        Assert.Equal((1, 7, 9, 255), At(rgba, atlas, x0 + 7, y0 + 9 + A / 2));
        // Beyond the ring the atlas is transparent.
        Assert.Equal(0, At(rgba, atlas, x0 - A / 2 - 1, y0).Alpha);

        var second = atlas.RectOf(1);
        // xMax and yMax lie just past the piece, so one less is its last pixel, (4, 29) for a 5 x
        // 30 piece.
        Assert.Equal((2, 4, 29, 255), At(rgba, atlas, (int)second.xMax - 1, (int)second.yMax - 1));
    }

    [Fact]
    public void Pieces_that_cannot_be_packed_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new TextureAtlas([]));
        Assert.Throws<ArgumentException>(() => new TextureAtlas([Piece(1, 0, 4)]));
        // A single piece wider than the row limit can't be moved to another shelf, so the
        // constructor throws.
        Assert.Throws<ArgumentException>(() => new TextureAtlas([Piece(1, 2000, 4)], maxWidth: 1024));
        var atlas = new TextureAtlas([Piece(1, 4, 4)]);
        Assert.Throws<ArgumentException>(() => atlas.CopyTo(new byte[atlas.width * atlas.height * 4 + 4], atlas.width + 1, atlas.height));
    }

    [Fact]
    public void Sprites_cut_from_the_atlas_draw_their_piece_only()
    {
        var atlas = new TextureAtlas([Piece(1, 8, 8), Piece(2, 16, 4)]);
        // The atlas itself is the pixel source, so its rectangles hold unchanged in the texture.
        var texture = new Texture2D(atlas.width, atlas.height, atlas, "atlas");
        var sprite = new Sprite(texture, atlas.RectOf(1), new System.Numerics.Vector2(0.5f, 0.5f), 16f);

        // At 16 pixels per unit the 16 x 4 piece measures 1 x 0.25 units.
        Assert.Equal(new System.Numerics.Vector2(1f, 0.25f), sprite.worldSize);
        Assert.Equal(new RectF(atlas.RectOf(1).x, atlas.RectOf(1).y, 16, 4), sprite.rect);
    }
}
