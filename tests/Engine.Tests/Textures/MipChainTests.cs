/*
 * Checks the mip chain that MipChain lays out in one buffer of four bytes per pixel, each level
 * directly after the larger one. The tests size the buffer with ByteCount, fill only level 0, call
 * Generate and read the smaller levels back at their byte offsets.
 */
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.Textures;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(4, 1, 3, 28)]
    // Odd sides round down, a side of one stays one.
    [InlineData(5, 3, 3, 60 + 8 + 4)]
    [InlineData(720, 1280, 11, -1)]
    public void LevelsHalveDownToOnePixel(int width, int height, int levels, long bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        // A negative expected size skips this check, so the 720 x 1280 row tests only its 11
        // levels.
        if (bytes >= 0)
        {
            Assert.Equal(bytes, MipChain.ByteCount(width, height));
        }
    }

    [Fact]
    public void Even_sides_average_each_two_by_two()
    {
        // 4 x 2: two 2 x 2 blocks, then one pixel.
        byte[] chain = new byte[MipChain.ByteCount(4, 2)];
        byte[] level0 =
        [
            0, 0, 0, 0,     100, 100, 100, 100,     10, 20, 30, 255,     10, 20, 30, 255,
            200, 0, 0, 0,   100, 0, 0, 0,           10, 20, 30, 255,     14, 24, 34, 255,
        ];
        level0.CopyTo(chain, 0);

        MipChain.Generate(chain, 4, 2);

        Assert.Equal(new byte[] { 100, 25, 25, 25, 11, 21, 31, 255 }, chain[32..40]);
        // Level 2 averages the two pixels of level 1, halves rounding up: (100 + 11) / 2 = 55.5
        // gives 56.
        Assert.Equal(new byte[] { 56, 23, 28, 140 }, chain[40..44]);
    }

    /// <summary>Every channel its own rounded mean, with no carry into its neighbour, whatever the bytes.</summary>
    [Theory]
    [InlineData("all 255")]
    [InlineData("255 beside 0")]
    [InlineData("random")]
    public void Even_sides_average_each_channel_on_its_own(string pattern)
    {
        const int w = 8, h = 6;
        var random = new Random(17);
        byte[] chain = new byte[MipChain.ByteCount(w, h)];
        for (int i = 0; i < w * h * 4; i++)
        {
            // 255 and 0 alternate by channel and by pixel, so a block sums to 510 per channel and
            // must give (510 + 2) >> 2 = 128.
            chain[i] = pattern switch
            {
                "all 255" => 255,
                "255 beside 0" => (byte)((i / 4 + i) % 2 == 0 ? 255 : 0),
                _ => (byte)random.Next(256),
            };
        }
        // The range makes a copy, so the expected means come from the input and not from the
        // buffer Generate writes to.
        byte[] level0 = chain[..(w * h * 4)];

        MipChain.Generate(chain, w, h);

        for (int y = 0; y < h / 2; y++)
        {
            for (int x = 0; x < w / 2; x++)
            {
                for (int k = 0; k < 4; k++)
                {
                    int At(int px, int py) => level0[(py * w + px) * 4 + k];
                    int mean = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) >> 2;
                    Assert.Equal(mean, chain[w * h * 4 + (y * (w / 2) + x) * 4 + k]);
                }
            }
        }
    }

    [Fact]
    public void Odd_sides_blend_across_their_neighbours()
    {
        // 3 x 1 to 1 x 1: the middle pixel's centre, exactly.
        byte[] chain = new byte[MipChain.ByteCount(3, 1)];
        byte[] level0 = [0, 0, 0, 0, 90, 90, 90, 90, 255, 255, 255, 255];
        level0.CopyTo(chain, 0);

        MipChain.Generate(chain, 3, 1);

        // A plain mean of the three pixels would give 115, so 90 proves the sampling is centred.
        Assert.Equal(new byte[] { 90, 90, 90, 90 }, chain[12..16]);
    }

    [Fact]
    public void A_chain_too_short_is_refused()
    {
        // 64 bytes hold level 0 alone; the whole 4 x 4 chain needs 64 + 16 + 4 = 84.
        Assert.Throws<ArgumentException>(() => MipChain.Generate(new byte[4 * 4 * 4], 4, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.LevelCount(0, 4));
    }
}
