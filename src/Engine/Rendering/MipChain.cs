using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// A picture's mipmap levels made on the processor, laid out one after another as a backend
/// uploads them: each level half the one before (at least one pixel), down to a single pixel.
/// Software graphics drivers take far longer to make them.
/// </summary>
public static class MipChain
{
    /// <summary>Levels including the picture itself: one more than the halvings of its longer side.</summary>
    public static int LevelCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return 1 + (int)Math.Log2(Math.Max(width, height));
    }

    /// <summary>RGBA bytes of every level together.</summary>
    public static long ByteCount(int width, int height)
    {
        long total = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }
        return total;
    }

    /// <summary>Fills the levels after the first in <paramref name="chain"/>, whose first level holds the RGBA picture.</summary>
    public static void Generate(Span<byte> chain, int width, int height)
    {
        if (chain.Length < ByteCount(width, height))
        {
            throw new ArgumentException($"{chain.Length} bytes cannot hold the mipmaps of a {width} x {height} picture.", nameof(chain));
        }
        int levels = LevelCount(width, height);
        int offset = 0;
        int w = width;
        int h = height;
        for (int level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            var source = chain.Slice(offset, w * h * 4);
            var target = chain.Slice(offset + source.Length, nw * nh * 4);
            if (w == nw * 2 && h == nh * 2)
            {
                HalveEven(source, w, target, nw, nh);
            }
            else
            {
                Halve(source, w, h, target, nw, nh);
            }
            offset += source.Length;
            w = nw;
            h = nh;
        }
    }

    // Even sides: the same as the blend below (the mean of each 2 × 2, rounded), in integers, a
    // pixel at a time: its four channels spread into 16-bit fields of one 64-bit word, where four
    // pixels add up without a field running into the next.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveEven(ReadOnlySpan<byte> source, int w, Span<byte> target, int nw, int nh)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(source);
        var halved = MemoryMarshal.Cast<byte, uint>(target);
        for (int y = 0; y < nh; y++)
        {
            var upper = pixels.Slice(2 * y * w, w);
            var lower = pixels.Slice((2 * y + 1) * w, w);
            var row = halved.Slice(y * nw, nw);
            for (int x = 0; x < row.Length; x++)
            {
                ulong sum = Spread(upper[2 * x]) + Spread(upper[2 * x + 1]) + Spread(lower[2 * x]) + Spread(lower[2 * x + 1]) + 0x0002_0002_0002_0002UL;
                row[x] = Gather((sum >> 2) & 0x00FF_00FF_00FF_00FFUL);
            }
        }
    }

    /// <summary>The four bytes of <paramref name="pixel"/>, each in the low half of a 16-bit field.</summary>
    private static ulong Spread(uint pixel)
    {
        ulong fields = pixel;
        fields = (fields | (fields << 16)) & 0x0000_FFFF_0000_FFFFUL;
        return (fields | (fields << 8)) & 0x00FF_00FF_00FF_00FFUL;
    }

    /// <summary>Four 16-bit fields holding a byte each, back into one pixel.</summary>
    private static uint Gather(ulong fields)
    {
        fields = (fields | (fields >> 8)) & 0x0000_FFFF_0000_FFFFUL;
        return (uint)(fields | (fields >> 16));
    }

    // Each pixel samples the level above bilinearly at its own centre, as a scaled copy does: the
    // mean of its 2 × 2 for even sides, a blend across three for odd ones. Optimised at once: it
    // runs at start-up, before the tiered compiler would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh)
    {
        float sx = (float)w / nw;
        float sy = (float)h / nh;
        for (int y = 0; y < nh; y++)
        {
            float v = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, h - 1);
            int y0 = (int)v;
            int y1 = Math.Min(y0 + 1, h - 1);
            float fy = v - y0;
            for (int x = 0; x < nw; x++)
            {
                float u = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, w - 1);
                int x0 = (int)u;
                int x1 = Math.Min(x0 + 1, w - 1);
                float fx = u - x0;
                int a = (y0 * w + x0) * 4;
                int b = (y0 * w + x1) * 4;
                int c = (y1 * w + x0) * 4;
                int d = (y1 * w + x1) * 4;
                int t = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                {
                    float top = source[a + k] + (source[b + k] - source[a + k]) * fx;
                    float bottom = source[c + k] + (source[d + k] - source[c + k]) * fx;
                    target[t + k] = (byte)(top + (bottom - top) * fy + 0.5f);
                }
            }
        }
    }
}
