/*
 * Follows an avatar picture from the bridge to the server and on to the avatar page. A picture
 * arrives either as base64 text or as a file the picker saved in the data folder, and is posted to
 * the loopback server, whose answer goes into the next page's address. Each test has its own
 * temporary data folder, and the previous path is put back afterwards. The home page is always the
 * first load, so a second load means the avatar page opened.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class AvatarUploadTests : IDisposable
{
    private static readonly byte[] Picture = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    private readonly PlatformRun _run = new();
    private readonly LoopbackServer _server = new((_, _) => Task.FromResult(LoopbackAnswer.Ok("icons/7.png?v=2&size=big")));
    /// <summary>
    /// Captured by the initialiser, which runs before the constructor body replaces the path.
    /// </summary>
    private readonly string _previousDataPath = Application.persistentDataPath;
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("bubblegrove-avatar-");

    public AvatarUploadTests()
    {
        Application.persistentDataPath = _data.FullName;
        NetworkPath.webServerUrl = _server.BaseUrl.TrimEnd('/');
        _run.Open("/page/home");
    }

    public void Dispose()
    {
        Application.persistentDataPath = _previousDataPath;
        _data.Delete(recursive: true);
        _server.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void A_picked_picture_is_uploaded_as_a_png_part_and_the_avatar_page_opens_with_the_escaped_answer()
    {
        PlatformRun.Bridge.SavePhoto(Convert.ToBase64String(Picture));

        Assert.True(_run.Game.FramesUntilAnswered(() => _run.Browser.Loads.Count == 2), "the avatar page never opened");
        var upload = Assert.Single(_server.Received);
        Assert.Equal(("POST", "/user/postIcon"), (upload.Method, upload.Path));
        Assert.Contains("name=\"imgStr\"; filename=\"imgStr.png\"", upload.BodyText);
        Assert.Contains("Content-Type: image/png", upload.BodyText);
        // The answer holds '/', '?', '=' and '&'; unescaped, its "&size=big" would become a
        // separate query parameter.
        Assert.Equal(PlatformRun.Page("/user/changeIcon?imgStr=icons%2F7.png%3Fv%3D2%26size%3Dbig"), _run.Browser.Loads[^1].Url);
    }

    [Fact]
    public void A_picture_that_is_not_base64_is_dropped_with_an_error()
    {
        using var log = new LogCapture();

        PlatformRun.Bridge.SavePhoto("not base64!");
        // Gives an upload time to start, so that the empty request list means something.
        _run.Game.Frames(10);

        Assert.Empty(_server.Received);
        Assert.Contains(log.Errors, line => line.StartsWith("Avatar picture dropped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("eResult_Success", true)]
    [InlineData("eResult_Cancel", false)]
    [InlineData("eResult_Failed", false)]
    [InlineData("eresult_success", false)]
    public void Only_the_pickers_success_uploads_the_picture_it_saved(string result, bool uploads)
    {
        // The file exists in every case, so a missing upload can only come from the result text,
        // which is matched case-sensitively.
        File.WriteAllBytes(Path.Combine(_data.FullName, "image.png"), Picture);

        PlatformRun.Bridge.OnAvaterCallBack(result);
        // The return value is ignored because the refused results are expected to time out; their
        // limit is one second to keep the test short.
        _run.Game.FramesUntilAnswered(() => _run.Browser.Loads.Count == 2, limitSeconds: uploads ? 30 : 1);

        Assert.Equal(uploads ? 1 : 0, _server.Received.Count);
        Assert.Equal(uploads ? 2 : 1, _run.Browser.Loads.Count);
    }

    [Fact]
    public void A_failed_upload_still_opens_the_avatar_page_with_an_empty_answer()
    {
        // Overrides the address set in the constructor, so the upload is refused and yields an
        // empty answer.
        NetworkPath.webServerUrl = LoopbackServer.ClosedUrl.TrimEnd('/');

        PlatformRun.Bridge.SavePhoto(Convert.ToBase64String(Picture));

        Assert.True(_run.Game.FramesUntilAnswered(() => _run.Browser.Loads.Count == 2), "the avatar page never opened");
        Assert.EndsWith("/user/changeIcon?imgStr=", _run.Browser.Loads[^1].Url);
    }
}
