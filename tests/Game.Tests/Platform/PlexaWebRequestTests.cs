using System.IO.Compression;
using System.Text;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Tests.Menus;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class PlexaWebRequestTests : IDisposable
{
    private readonly MenuRun _run = new();
    private readonly TaskCompletionSource _releaseSlow = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly LoopbackServer _server;

    public PlexaWebRequestTests()
    {
        _server = new LoopbackServer(Answer);
        // A scene without the platform's objects: the logs hold the helper's lines only.
        _run.Open(SceneNames.LevelSelect);
    }

    public void Dispose()
    {
        _releaseSlow.TrySetResult();
        _server.Dispose();
        _run.Dispose();
    }

    private HeadlessGame Game => _run.Game;

    private static C_PlexaWebRequest Helper => C_PlexaWebRequest.Instance;

    [Fact]
    public void Two_gets_started_in_one_frame_both_call_back_with_their_own_request_in_completion_order()
    {
        var answers = new List<string>();

        Helper.Get(_server.BaseUrl + "slow", request => answers.Add(request.Text));
        Helper.Get(_server.BaseUrl + "fast", request => answers.Add(request.Text));
        Assert.True(Game.FramesUntilAnswered(() => answers.Count == 1));
        _releaseSlow.SetResult();
        Assert.True(Game.FramesUntilAnswered(() => answers.Count == 2));

        Assert.Equal(["fast answer", "slow answer"], answers);
    }

    [Fact]
    public void A_get_request_kept_past_its_callback_is_disposed_also_when_the_callback_throws()
    {
        WebRequest? kept = null;
        WebRequest? thrower = null;
        using var log = new LogCapture();

        Helper.Get(_server.BaseUrl + "fast", request => kept = request);
        Helper.Get(_server.BaseUrl + "fast", request =>
        {
            thrower = request;
            throw new InvalidOperationException("callback failed");
        });
        Assert.True(Game.FramesUntilAnswered(() => kept is not null && thrower is not null));
        Game.Frames();

        Assert.Throws<ObjectDisposedException>(() => kept!.Text);
        Assert.Throws<ObjectDisposedException>(() => thrower!.Text);
        Assert.Contains(log.Errors, line => line.Contains("callback failed"));
    }

    [Fact]
    public void A_form_post_to_an_unreachable_server_logs_the_error_and_then_calls_back_with_it()
    {
        using var log = new LogCapture();
        string? error = null;
        bool loggedFirst = false;
        var form = new WebForm();
        form.AddField("gameId", "g");

        Helper.Post(LoopbackServer.ClosedUrl + "callback/advCallback", form, request =>
        {
            error = request.Error;
            loggedFirst = log.Errors.Contains(request.Error);
        });
        Assert.True(Game.FramesUntilAnswered(() => error is not null));

        Assert.Equal("Cannot connect to destination host", error);
        Assert.True(loggedFirst);
    }

    public static TheoryData<string, string, string> PostForms => new()
    {
        { "form", "application/x-www-form-urlencoded", "lastPass=p%2B1&time=now&gameId=g" },
        { "binary form", "multipart/form-data", "filename=\"imgStr.png\"" },
        { "text", "application/x-www-form-urlencoded", "jsonData=abc%2b" },
        { "sections", "multipart/form-data", "name=\"score\"" },
    };

    [Theory]
    [MemberData(nameof(PostForms))]
    public void Each_post_form_sends_its_body_logs_its_note_and_hands_over_the_request_undisposed(string form, string contentType, string bodyPart)
    {
        using var log = new LogCapture();
        WebRequest? finished = null;
        Action<WebRequest> done = request => finished = request;
        switch (form)
        {
            case "form":
                var fields = new WebForm();
                fields.AddField("lastPass", "p+1");
                fields.AddField("time", "now");
                fields.AddField("gameId", "g");
                Helper.Post(_server.BaseUrl + "post", fields, done);
                break;
            case "binary form":
                var picture = new WebForm();
                picture.AddBinaryData("imgStr", Png());
                Helper.Post(_server.BaseUrl + "post", picture, done);
                break;
            case "text":
                Helper.Post(_server.BaseUrl + "post", "jsonData=abc%2b", done);
                break;
            default:
                Helper.Post(_server.BaseUrl + "post", [MultipartFormSection.Text("score", "12")], done);
                break;
        }
        Assert.True(Game.FramesUntilAnswered(() => finished is not null));

        var request = Assert.Single(_server.Received);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith(contentType, request.ContentType ?? "");
        Assert.Contains(bodyPart, request.BodyText);
        Assert.Equal("posted", finished!.Text);
        Assert.Single(log.Infos, line => line.Length == 15);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("/png", 3, 2)]
    [InlineData("/jpeg", 4, 5)]
    [InlineData("/garbage", 0, 0)]
    [InlineData("closed", 0, 0)]
    public void A_texture_arrives_from_png_or_jpeg_and_null_from_anything_else_or_no_server(string path, int width, int height)
    {
        Texture2D? texture = null;
        bool called = false;
        string url = path == "closed" ? LoopbackServer.ClosedUrl + "png" : _server.BaseUrl + path[1..];

        Helper.GetTexture(url, t => (texture, called) = (t, true));
        Assert.True(Game.FramesUntilAnswered(() => called));

        Assert.Equal(width, texture?.width ?? 0);
        Assert.Equal(height, texture?.height ?? 0);
        if (texture is not null)
        {
            var rgba = new byte[texture.ByteCount];
            texture.CopyPixelsTo(rgba);
            Assert.All(new[] { (rgba[0], SKColors.ForestGreen.Red), (rgba[1], SKColors.ForestGreen.Green), (rgba[2], SKColors.ForestGreen.Blue), (rgba[3], (byte)255) },
                channel => Assert.InRange(channel.Item1, channel.Item2 - 6, channel.Item2 + 6));
        }
    }

    [Fact]
    public void A_content_bundle_is_a_zip_archive_of_resources_and_anything_else_gives_null()
    {
        AssetBundle? bundle = null;
        AssetBundle? broken = null;
        int calls = 0;

        Helper.GetAssetBundle(_server.BaseUrl + "bundle", b => (bundle, calls) = (b, calls + 1));
        Helper.GetAssetBundle(_server.BaseUrl + "garbage", b => (broken, calls) = (b, calls + 1));
        Assert.True(Game.FramesUntilAnswered(() => calls == 2));

        Assert.NotNull(bundle);
        Assert.Equal(["pages/rank.html", "art/leaf.png"], bundle.GetAllAssetNames());
        Assert.Equal("<p>rank</p>", Encoding.UTF8.GetString(bundle.LoadAsset("pages/rank.html")!));
        Assert.Null(bundle.LoadAsset("missing"));
        Assert.Null(broken);
    }

    [Fact]
    public void A_request_still_running_when_its_scene_unloads_never_calls_back_and_the_next_call_gets_a_new_helper()
    {
        var first = Helper;
        bool lateCallback = false;
        string? answer = null;

        first.Get(_server.BaseUrl + "slow", _ => lateCallback = true);
        Assert.True(Game.FramesUntilAnswered(() => !_server.Received.IsEmpty));
        SceneManager.LoadScene(SceneNames.LevelSelect);
        Game.Frames(2);
        Assert.False(first.IsAlive());
        _releaseSlow.SetResult();
        Helper.Get(_server.BaseUrl + "fast", request => answer = request.Text);
        Assert.True(Game.FramesUntilAnswered(() => answer is not null));
        Game.Frames(30);

        Assert.NotSame(first, Helper);
        Assert.Equal("fast answer", answer);
        Assert.False(lateCallback);
    }

    [Fact]
    public void Every_operation_takes_an_absent_callback()
    {
        using var log = new LogCapture();

        Helper.Get(_server.BaseUrl + "fast", null);
        Helper.DownloadFile(_server.BaseUrl + "fast", Path.Combine(Path.GetTempPath(), "unused"), null);
        Helper.GetTexture(_server.BaseUrl + "png", null);
        Helper.GetAssetBundle(_server.BaseUrl + "bundle", null);
        Helper.GetAudioClip(_server.BaseUrl + "fast", null, AudioType.WAV);
        Helper.Post(_server.BaseUrl + "post", new WebForm(), null);
        Helper.Post(_server.BaseUrl + "post", "a=b", null);
        Helper.Post(_server.BaseUrl + "post", [MultipartFormSection.Text("a", "b")], null);
        Helper.UploadByPut(_server.BaseUrl + "put", [1, 2, 3], null);
        Assert.True(Game.FramesUntilAnswered(() => _server.Received.Count == 8));
        Game.Frames(10);

        Assert.Empty(log.Errors);
        Assert.Equal(8, _server.Received.Count);
    }

    [Fact]
    public void An_upload_by_put_sends_the_bytes_as_they_are_and_reports_whether_it_got_through()
    {
        var results = new List<bool>();

        Helper.UploadByPut(_server.BaseUrl + "put", [1, 2, 3], results.Add);
        Assert.True(Game.FramesUntilAnswered(() => results.Count == 1));
        Helper.UploadByPut(LoopbackServer.ClosedUrl + "put", [1], results.Add);
        Assert.True(Game.FramesUntilAnswered(() => results.Count == 2));

        var put = Assert.Single(_server.Received);
        Assert.Equal("PUT", put.Method);
        Assert.Null(put.ContentType);
        Assert.Equal([1, 2, 3], put.Body);
        Assert.Equal([true, false], results);
    }

    private async Task<LoopbackAnswer> Answer(ReceivedRequest request, CancellationToken stopping)
    {
        switch (request.Path)
        {
            case "/slow":
                await _releaseSlow.Task.WaitAsync(stopping);
                return LoopbackAnswer.Ok("slow answer");
            case "/fast":
                return LoopbackAnswer.Ok("fast answer");
            case "/png":
                return new LoopbackAnswer(200, Png(), "image/png");
            case "/jpeg":
                return new LoopbackAnswer(200, Jpeg(), "image/jpeg");
            case "/bundle":
                return new LoopbackAnswer(200, Bundle(), "application/zip");
            case "/garbage":
                return LoopbackAnswer.Ok("not a picture, not an archive");
            default:
                return LoopbackAnswer.Ok("posted");
        }
    }

    private static byte[] Png() => Encode(3, 2, SKEncodedImageFormat.Png);

    private static byte[] Jpeg() => Encode(4, 5, SKEncodedImageFormat.Jpeg);

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.ForestGreen);
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    private static byte[] Bundle()
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in new[] { ("pages/rank.html", "<p>rank</p>"), ("art/leaf.png", "leaf") })
            {
                using var entry = new StreamWriter(zip.CreateEntry(name).Open());
                entry.Write(content);
            }
        }
        return archive.ToArray();
    }
}
