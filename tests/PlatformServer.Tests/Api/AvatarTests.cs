/*
 * Follows a picture from upload to avatar over HTTP. The upload goes out without a session and
 * answers with plain text, either an upload id or a rejection code, and that text is then handed
 * to the avatar page by a client that has joined. The page ties the upload to the player of its
 * session, or explains the refusal. Tests therefore join first, upload second and open the page
 * last.
 */
using System.Net;
using BubbleGrove.PlatformServer.Tests.Support;
using SkiaSharp;

namespace BubbleGrove.PlatformServer.Tests.Api;

/// <summary>
/// The tests of this class share one server and its database, so they compare row counts before and
/// after instead of expecting fixed totals.
/// </summary>
public class AvatarTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Returns the body together with the status because a refusal carries its reason code there,
    /// in the place where a success has the id.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Text)> UploadAsync(PlatformClient client, byte[] bytes)
    {
        // The app uploads with its own HTTP client: no session cookie.
        using var app = new HttpClient { BaseAddress = client.Http.BaseAddress };
        using HttpResponseMessage response = await app.PostAsync("/user/postIcon", Pictures.Form(bytes));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Neither size is square or 256 wide, so the checks on the stored file show that it was scaled
    /// and, for the JPEG, converted.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 300, 200)]
    [InlineData(SKEncodedImageFormat.Jpeg, 640, 480)]
    public async Task A_PNG_or_JPEG_becomes_the_players_avatar_on_the_avatar_page(SKEncodedImageFormat format, int width, int height)
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();

        var (status, upload) = await UploadAsync(client, Pictures.Encoded(width, height, format));
        Assert.Equal(HttpStatusCode.OK, status);
        // These characters need no escaping in a URL, which matters because the id is appended to
        // the query as it is.
        Assert.Matches("^[A-Za-z0-9_-]+$", upload);

        // The app opens the page with the answer as it came, unescaped.
        using HttpResponseMessage page = await client.Http.GetAsync("/user/changeIcon?imgStr=" + upload);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Contains($"/avatar/{upload}", await page.Content.ReadAsStringAsync());

        byte[] stored = await client.Http.GetByteArrayAsync($"/avatar/{upload}");
        using SKCodec codec = SKCodec.Create(new MemoryStream(stored));
        Assert.Equal(SKEncodedImageFormat.Png, codec.EncodedFormat);
        Assert.Equal(256, codec.Info.Width);
        // The home page shows the new avatar without a further step, so opening the avatar page
        // was enough to assign it.
        Assert.Contains($"/avatar/{upload}", await client.Http.GetStringAsync("/page/home"));
    }

    /// <summary>
    /// Each row holds a label, the bytes and the expected code. The cut PNG keeps its first 60
    /// bytes, so it starts like a real one but cannot be decoded. The file over 4 MB is a valid 64
    /// by 64 PNG followed by 4,194,304 zero bytes, which leaves its length as the reason for
    /// refusal.
    /// </summary>
    public static TheoryData<string, byte[], string> BadPictures => new()
    {
        { "text", "hello, not a picture"u8.ToArray(), "rejected-not-an-image" },
        { "GIF", Gif(), "rejected-not-an-image" },
        { "cut PNG", Pictures.Encoded(400, 400, SKEncodedImageFormat.Png)[..60], "rejected-not-an-image" },
        { "too wide", Pictures.Encoded(5000, 20, SKEncodedImageFormat.Png), "rejected-bad-size" },
        { "too small", Pictures.Encoded(8, 8, SKEncodedImageFormat.Png), "rejected-bad-size" },
        { "over 4 MB", [.. Pictures.Encoded(64, 64, SKEncodedImageFormat.Png), .. new byte[4 * 1024 * 1024]], "rejected-too-large" },
        { "nothing", [], "rejected-missing" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public async Task A_picture_that_is_not_a_sane_PNG_or_JPEG_is_refused_and_the_avatar_page_says_why(string why, byte[] bytes, string code)
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        // Taken after joining, so the later comparison covers the upload alone.
        long before = server.Count("SELECT COUNT(*) FROM avatars;");

        var (status, text) = await UploadAsync(client, bytes);

        // Assert.True is used for its message, which names the failing row.
        Assert.True(status == HttpStatusCode.BadRequest, why);
        Assert.Equal(code, text);
        Assert.Equal(before, server.Count("SELECT COUNT(*) FROM avatars;"));
        using HttpResponseMessage page = await client.Http.GetAsync("/user/changeIcon?imgStr=" + text);
        Assert.Contains("That picture could not be used", await page.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task An_upload_is_claimed_once_by_the_player_whose_page_opens_it()
    {
        using PlatformClient first = server.NewClient();
        await first.JoinAsync();
        using PlatformClient second = server.NewClient();
        await second.JoinAsync();
        // The upload itself names no player, so the first page to open it decides the owner. The
        // requests below must keep their order: if the second player came first, the ownership
        // would be reversed.
        var (_, upload) = await UploadAsync(first, Pictures.Encoded(100, 100, SKEncodedImageFormat.Png));

        using HttpResponseMessage claimed = await first.Http.GetAsync("/user/changeIcon?imgStr=" + upload);
        using HttpResponseMessage reloaded = await first.Http.GetAsync("/user/changeIcon?imgStr=" + upload);
        using HttpResponseMessage taken = await second.Http.GetAsync("/user/changeIcon?imgStr=" + upload);
        using HttpResponseMessage unknown = await second.Http.GetAsync("/user/changeIcon?imgStr=nosuchupload");

        Assert.Equal(HttpStatusCode.OK, claimed.StatusCode);
        Assert.Equal(HttpStatusCode.OK, reloaded.StatusCode);
        // An upload owned by somebody else gets the same answer as one that does not exist.
        Assert.Equal(HttpStatusCode.NotFound, taken.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    /// <summary>
    /// Casting character by character keeps values above 127 as single bytes, where UTF-8 would
    /// write two.
    /// </summary>
    private static byte[] Gif() => "GIF89a\x01\x00\x01\x00\x80\x00\x00\x00\x00\x00\xff\xff\xff!\xf9\x04\x01\x00\x00\x00\x00,\x00\x00\x00\x00\x01\x00\x01\x00\x00\x02\x02D\x01\x00;"
        .Select(ch => (byte)ch).ToArray();
}
