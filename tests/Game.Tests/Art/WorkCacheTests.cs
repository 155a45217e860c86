/*
 * Checks the disk cache that keeps painted pictures and synthesised sounds between runs. A test
 * asks for the same work repeatedly through CachedArt or CachedSound and counts how often the
 * painter or synthesiser is called: a usable file means no call, while a damaged, outdated or
 * missing one means one call and a fresh file. Between requests the tests alter the files
 * directly, or plant them with WorkCache.Write. LogCapture shows which failures are reported.
 */
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Sound;
using BubbleGrove.Game.Tests.Data;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Art;

[Collection(GlobalStateCollection.Name)]
public sealed class WorkCacheTests : IDisposable
{
    private const int Width = 24;
    private const int Height = 16;
    private readonly TemporaryArtCache _cache = new();
    private int _paintings;

    public void Dispose() => _cache.Dispose();

    private string CacheFile => _cache.FileOf($"test-disc-{Width}x{Height}.rgba");

    [Fact]
    public void A_painted_picture_is_read_back_in_the_next_run_without_painting()
    {
        byte[] first = Pixels();
        byte[] second = Pixels();

        Assert.Equal(1, _paintings);
        Assert.Equal(first, second);
        // Painting the disc directly, past the cache, shows that storing and reading back leaves
        // the pixels unchanged.
        Assert.Equal(SpritePainter.Paint(Width, Height, canvas => Disc(canvas, Width, Height)), second);
    }

    /// <summary>
    /// The cases cut the file short or alter one byte in its header or pixels. All lead to a
    /// repaint, but a different version is an ordinary outdated file and is not logged as damaged.
    /// </summary>
    [Theory]
    [InlineData("truncated", true)]
    [InlineData("pixel", true)]
    [InlineData("magic", true)]
    [InlineData("length", true)]
    [InlineData("version", false)]
    public void A_damaged_or_outdated_file_is_painted_anew_and_replaced(string change, bool damaged)
    {
        byte[] painted = Pixels();
        byte[] file = File.ReadAllBytes(CacheFile);
        switch (change)
        {
            case "truncated": file = file[..^7]; break;
            case "pixel": file[^5] ^= 0x40; break;
            case "magic": file[0] = (byte)'X'; break;
            case "length": file[24] ^= 0x01; break;
            case "version": file[10] ^= 0xFF; break;
        }
        File.WriteAllBytes(CacheFile, file);

        using var log = new LogCapture();
        Assert.Equal(painted, Pixels());
        Assert.Equal(2, _paintings);
        Assert.Equal(damaged, log.Errors.Any(e => e.Contains("damaged", StringComparison.Ordinal)));

        // The count stays at 2 because the second painting replaced the bad file, and this third
        // request reads it.
        Assert.Equal(painted, Pixels());
        Assert.Equal(2, _paintings);
    }

    [Fact]
    public void Without_a_usable_cache_folder_the_picture_is_painted_every_time()
    {
        // A plain file named art blocks the folder of that name, so nothing can be stored. The
        // picture must still arrive, at the price of a painting per request.
        File.WriteAllText(Path.Combine(_cache.Folder, "art"), "a file where the folder should be");

        using var log = new LogCapture();
        byte[] first = Pixels();
        Assert.Equal(first, Pixels());

        Assert.Equal(2, _paintings);
        Assert.Contains(log.Errors, e => e.Contains("Cannot keep made art and sounds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_synthesised_sound_is_read_back_sample_for_sample_without_synthesising()
    {
        // 1e-7 would round to zero in 16-bit samples, so exact equality holds only if the full
        // floats are stored.
        float[] sound = [0f, 0.5f, -1f, 1e-7f, -0.333f];
        int synthesised = 0;
        float[] Synthesise()
        {
            synthesised++;
            // Hands out a copy, so nothing done to the returned array can alter the expected
            // values.
            return [.. sound];
        }

        Assert.Equal(sound, CachedSound.Samples("test-tone", Synthesise));
        Assert.Equal(sound, CachedSound.Samples("test-tone", Synthesise));
        Assert.Equal(1, synthesised);
    }

    [Fact]
    public void A_cached_sound_that_is_not_whole_samples_is_synthesised_anew()
    {
        // Six bytes make one and a half 4-byte samples. The file is written properly by WorkCache,
        // so the fault can be found only when the bytes are turned into floats.
        WorkCache.Write("sound-test-odd.f32", [1, 2, 3, 4, 5, 6]);
        float[] sound = [0.25f, -0.25f];

        using var log = new LogCapture();
        Assert.Equal(sound, CachedSound.Samples("test-odd", () => [.. sound]));
        Assert.Contains(log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
        // The throwing synthesiser proves that the remade sound was stored: any call to it would
        // fail the test.
        Assert.Equal(sound, CachedSound.Samples("test-odd", () => throw new InvalidOperationException("read from the cache")));
    }

    [Theory]
    [InlineData("whole", false)]
    [InlineData("sample", true)]
    [InlineData("missing", false)]
    public void A_cached_sound_clip_is_read_on_first_use_and_checked_then(string cache, bool damaged)
    {
        float[] sound = [0.1f, -0.2f, 0.3f, -0.4f];
        int synthesised = 0;
        float[] Synthesise()
        {
            synthesised++;
            return [.. sound];
        }
        if (cache != "missing")
        {
            CachedSound.Samples("test-clip", Synthesise);
            // Filling the cache cost one synthesis. The reset leaves only those caused by the clip
            // to be counted.
            synthesised = 0;
        }
        string file = _cache.FileOf("sound-test-clip.f32");
        if (damaged)
        {
            byte[] bytes = File.ReadAllBytes(file);
            // Hits the last sample and leaves the header whole, so the length can still be read
            // and the damage comes to light only when GetData reads the samples.
            bytes[^2] ^= 0x10;
            File.WriteAllBytes(file, bytes);
        }

        using var log = new LogCapture();
        var clip = CachedSound.Clip("test-clip", 1000, Synthesise);
        Assert.False(clip.isLoaded);
        // A cached file's header gives the length without reading the samples.
        Assert.Equal(sound.Length, clip.samples);
        // With no file there is no header to ask, so the length can be had only by synthesising,
        // which loads the clip. GetData then reuses that sound, and the count stays at 1.
        Assert.Equal(cache == "missing", clip.isLoaded);

        Assert.Equal(sound, clip.GetData().ToArray());
        Assert.Equal(cache == "whole" ? 0 : 1, synthesised);
        Assert.Equal(damaged, log.Errors.Any(e => e.Contains("damaged", StringComparison.Ordinal)));
        Assert.Equal(sound, CachedSound.Samples("test-clip", () => throw new InvalidOperationException("read from the cache")));
    }

    private byte[] Pixels()
    {
        var rgba = new byte[Width * Height * 4];
        new CachedArt("test-disc", new Painting((canvas, w, h) =>
        {
            _paintings++;
            Disc(canvas, w, h);
        })).CopyTo(rgba, Width, Height);
        return rgba;
    }

    /// <summary>
    /// Shared by the cached and the direct painting so that their pixels can be compared. The
    /// radius is 16 / 2.5 = 6.4, which fits the height of 16, and the smoothed edge and partial
    /// alpha give the cache more than flat colours to preserve.
    /// </summary>
    private static void Disc(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { Color = new SKColor(200, 90, 30, 180), IsAntialias = true };
        canvas.DrawCircle(width / 2f, height / 2f, height / 2.5f, paint);
    }
}
