/*
 * Checks that pictures a scene drew in its first frame are read ahead at that scene's next start.
 * A start runs from StartArt.Begin, through the pictures drawn by way of CachedArt, to
 * StartArt.FirstFrameDrawn, and leaves a list of pictures for that scene in the cache folder. The
 * proof lies in _paintings: a test deletes cache files after Begin, so a count that stays put
 * means the pixels came from memory. StartArt is static, so a start must be closed before the next
 * test.
 */
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Tests.Data;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Art;

[Collection(GlobalStateCollection.Name)]
public sealed class StartArtTests : IDisposable
{
    private const int Size = 12;
    private readonly TemporaryArtCache _cache = new();
    private readonly Dictionary<string, int> _paintings = new();

    public void Dispose()
    {
        // The damaged-list test ends with a start still open. This closes it while its cache
        // folder still exists.
        StartArt.FirstFrameDrawn();
        _cache.Dispose();
    }

    [Fact]
    public async Task The_next_start_serves_the_first_frames_pictures_from_what_it_read_ahead()
    {
        var painted = await Start("HomeScene", "sky", "title");

        // Read ahead and checked: the files may go; the pictures come from memory, unpainted.
        await StartArt.Begin("HomeScene");
        File.Delete(CacheFile("sky"));
        File.Delete(CacheFile("title"));
        Assert.Equal(painted["sky"], Picture("sky"));
        Assert.Equal(painted["title"], Picture("title"));
        StartArt.FirstFrameDrawn();

        Assert.Equal(1, _paintings["sky"]);
        Assert.Equal(1, _paintings["title"]);
    }

    /// <summary>
    /// The second start draws just meadow, yet sky stays listed: a start adds to the list and does
    /// not replace it. Board belongs to GameScene, so Begin("HomeScene") does not read it, and with
    /// its file gone it is painted a second time.
    /// </summary>
    [Fact]
    public async Task A_first_frame_that_reads_other_pictures_adds_them_to_the_list_and_each_scene_keeps_its_own()
    {
        await Start("HomeScene", "sky", "title");
        await Start("HomeScene", "meadow");
        await Start("GameScene", "board");

        await StartArt.Begin("HomeScene");
        foreach (string name in new[] { "sky", "title", "meadow", "board" })
        {
            File.Delete(CacheFile(name));
        }
        Picture("sky");
        Picture("meadow");
        Picture("board");
        StartArt.FirstFrameDrawn();

        Assert.Equal(1, _paintings["sky"]);
        Assert.Equal(1, _paintings["meadow"]);
        Assert.Equal(2, _paintings["board"]);
    }

    /// <summary>
    /// Title is painted three times: in the first start, after its file was deleted, and once more
    /// at the end. The second start met the missing file and dropped the name, so the last Begin
    /// does not read title ahead although its file is back.
    /// </summary>
    [Fact]
    public async Task A_listed_picture_the_cache_no_longer_holds_leaves_the_list()
    {
        await Start("HomeScene", "sky", "title");
        File.Delete(CacheFile("title"));
        await Start("HomeScene", "sky");
        // Made again outside a start: in the cache, but no longer on the list.
        Picture("title");

        await StartArt.Begin("HomeScene");
        File.Delete(CacheFile("sky"));
        File.Delete(CacheFile("title"));
        Picture("sky");
        Picture("title");
        StartArt.FirstFrameDrawn();

        Assert.Equal(1, _paintings["sky"]);
        Assert.Equal(3, _paintings["title"]);
    }

    [Theory]
    [InlineData("picture damaged")]
    [InlineData("list damaged")]
    [InlineData("list of garbage")]
    [InlineData("list too long")]
    public async Task A_damaged_list_or_picture_costs_a_painting_and_nothing_else(string damage)
    {
        var painted = await Start("HomeScene", "sky");
        string list = _cache.FileOf("start-HomeScene.list");
        switch (damage)
        {
            case "picture damaged":
                Flip(CacheFile("sky"));
                break;
            case "list damaged":
                Flip(list);
                break;
            case "list of garbage":
                // Written through WorkCache, so the file itself is well formed and just its
                // content is nonsense. That is why this case expects no logged error, unlike a
                // flipped bit.
                WorkCache.Write("start-HomeScene.list", [0xFF, 0x00, (byte)'\n', (byte)'.', (byte)'.', (byte)'/', 0xC3]);
                break;
            case "list too long":
                WorkCache.Write("start-HomeScene.list", System.Text.Encoding.UTF8.GetBytes(string.Join('\n', Enumerable.Range(0, 300).Select(i => $"x{i}"))));
                break;
        }

        using var log = new LogCapture();
        // With a bad list nothing useful is read ahead, but sky's own file is intact and still
        // spares the painting. Only a damaged picture raises the count to 2.
        await StartArt.Begin("HomeScene");
        Assert.Equal(painted["sky"], Picture("sky"));
        StartArt.FirstFrameDrawn();

        Assert.Equal(damage == "picture damaged" ? 2 : 1, _paintings["sky"]);
        Assert.Equal(damage is "picture damaged" or "list damaged" or "list too long", log.Errors.Count > 0);
        // The list is whole again for the start after.
        await StartArt.Begin("HomeScene");
        File.Delete(CacheFile("sky"));
        Assert.Equal(painted["sky"], Picture("sky"));
        Assert.Equal(damage == "picture damaged" ? 2 : 1, _paintings["sky"]);
    }

    /// <summary>One start of <paramref name="scene"/> whose first frame draws <paramref name="pictures"/>: their pixels.</summary>
    private async Task<Dictionary<string, byte[]>> Start(string scene, params string[] pictures)
    {
        await StartArt.Begin(scene);
        // ToDictionary calls Picture at once for each name, so the drawing falls before
        // FirstFrameDrawn. A name given twice would throw.
        var pixels = pictures.ToDictionary(name => name, Picture);
        StartArt.FirstFrameDrawn();
        return pixels;
    }

    /// <summary>
    /// Builds a new CachedArt on each call, so no pixels carry over in the object. The colour comes
    /// from the name's length and first letter, so sky (3, 115) and title (5, 116) cannot be
    /// mistaken for each other.
    /// </summary>
    private byte[] Picture(string name)
    {
        var rgba = new byte[Size * Size * 4];
        new CachedArt("test-" + name, new Painting((canvas, w, h) =>
        {
            _paintings[name] = _paintings.GetValueOrDefault(name) + 1;
            using var paint = new SKPaint { Color = new SKColor((byte)name.Length, 90, (byte)name[0], 200) };
            canvas.DrawCircle(w / 2f, h / 2f, w / 3f, paint);
        })).CopyTo(rgba, Size, Size);
        return rgba;
    }

    /// <summary>
    /// Must match the name CachedArt gives its file, such as test-sky-12x12.rgba. File.Delete is
    /// silent about a missing file, so a wrong name here would let the read-ahead tests pass
    /// without proving anything.
    /// </summary>
    private string CacheFile(string name) => _cache.FileOf($"test-{name}-{Size}x{Size}.rgba");

    /// <summary>
    /// Changes one bit of the last byte and keeps the length, so the damage shows only to a check
    /// of the content.
    /// </summary>
    private static void Flip(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x20;
        File.WriteAllBytes(file, bytes);
    }
}
