using System.Text;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Tests.Storage;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Net;

[Collection(EngineGlobalsCollection.Name)]
public sealed class WebRequestTests : IDisposable
{
    private static readonly byte[] PngBytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    private readonly LoopbackServer _server = new();

    public WebRequestTests() => MainThreadQueue.Clear();

    public void Dispose()
    {
        _server.Dispose();
        MainThreadQueue.Clear();
    }

    [Fact]
    public void A_finished_get_becomes_visible_only_when_the_main_thread_drains_and_calls_back_there()
    {
        using var request = WebRequest.Get(_server.BaseUrl + "hello");
        var callbacks = new List<(int Thread, bool SawDone, string Text)>();
        request.Completed += finished => callbacks.Add((Environment.CurrentManagedThreadId, finished.IsDone, finished.Text));
        IYieldInstruction wait = request.Send();

        Assert.True(_server.Answered.Wait(TimeSpan.FromSeconds(30)));
        Thread.Sleep(100); // let the network side finish too; the outcome must still wait for the drain
        Assert.False(request.IsDone);
        Assert.True(wait.KeepWaiting);
        Assert.Empty(callbacks);

        MainThreadPump.Until(() => request.IsDone);

        Assert.Equal([(Environment.CurrentManagedThreadId, true, "answer of /hello")], callbacks);
        Assert.False(wait.KeepWaiting);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal("answer of /hello"u8.ToArray(), request.Bytes);
    }

    [Fact]
    public void Requests_sent_together_each_finish_with_their_own_answer()
    {
        using var first = WebRequest.Get(_server.BaseUrl + "first").Send();
        using var second = WebRequest.Get(_server.BaseUrl + "second").Send();

        MainThreadPump.Until(() => first.IsDone && second.IsDone);

        Assert.Equal("answer of /first", first.Text);
        Assert.Equal("answer of /second", second.Text);
    }

    [Fact]
    public void A_form_of_text_fields_is_posted_url_encoded()
    {
        var form = new WebForm();
        form.AddField("lastPass", "a&b c");
        form.AddField("time", "1/2/2025 10:00:00");
        form.AddField("gameId", null);

        using var request = WebRequest.Post(_server.BaseUrl + "callback", form).Send();
        MainThreadPump.Until(() => request.IsDone);

        var received = _server.Received.Single();
        Assert.Equal("POST", received.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", received.ContentType);
        Assert.Equal("lastPass=a%26b+c&time=1%2F2%2F2025+10%3A00%3A00&gameId=", received.BodyText);
    }

    [Theory]
    [InlineData(true, "imgStr.png", "image/png")]
    [InlineData(false, "imgStr.dat", "application/octet-stream")]
    public void A_form_with_a_binary_field_is_posted_as_multipart_named_after_the_field(bool png, string fileName, string contentType)
    {
        byte[] picture = png ? PngBytes : [0xFF, 0xD8, 0xFF, 0x00];
        var form = new WebForm();
        form.AddField("note", "x");
        form.AddBinaryData("imgStr", picture);

        using var request = WebRequest.Post(_server.BaseUrl + "user/postIcon", form).Send();
        MainThreadPump.Until(() => request.IsDone);

        var received = _server.Received.Single();
        Assert.StartsWith("multipart/form-data; boundary=", received.ContentType);
        Assert.Contains("Content-Disposition: form-data; name=\"note\"\r\n\r\nx\r\n", received.BodyText);
        Assert.Contains(
            $"Content-Disposition: form-data; name=\"imgStr\"; filename=\"{fileName}\"\r\nContent-Type: {contentType}\r\n\r\n{Encoding.Latin1.GetString(picture)}\r\n",
            received.BodyText);
    }

    [Fact]
    public void Multipart_sections_carry_their_own_file_names_and_content_types()
    {
        MultipartFormSection[] sections =
        [
            MultipartFormSection.Text("say \"hi\"", "héllo"),
            MultipartFormSection.File("upload", [1, 2, 3], "data.bin", "application/x-test"),
        ];

        using var request = WebRequest.Post(_server.BaseUrl + "sections", sections).Send();
        MainThreadPump.Until(() => request.IsDone);

        string body = _server.Received.Single().BodyText;
        Assert.Contains($"name=\"say %22hi%22\"\r\n\r\n{Encoding.Latin1.GetString(Encoding.UTF8.GetBytes("héllo"))}\r\n", body);
        Assert.Contains("name=\"upload\"; filename=\"data.bin\"\r\nContent-Type: application/x-test\r\n\r\n\u0001\u0002\u0003\r\n", body);
    }

    [Fact]
    public void A_text_post_sends_the_text_as_its_form_body()
    {
        using var request = WebRequest.Post(_server.BaseUrl + "text", "a=1&b=two").Send();
        MainThreadPump.Until(() => request.IsDone);

        var received = _server.Received.Single();
        Assert.StartsWith("application/x-www-form-urlencoded", received.ContentType);
        Assert.Equal("a=1&b=two", received.BodyText);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("image/png", "image/png")]
    public void A_put_uploads_the_bytes_as_they_are(string contentType, string? receivedType)
    {
        using var request = WebRequest.Put(_server.BaseUrl + "upload", [7, 8, 9], contentType).Send();
        MainThreadPump.Until(() => request.IsDone);

        var received = _server.Received.Single();
        Assert.Equal("PUT", received.Method);
        Assert.Equal(receivedType, received.ContentType);
        Assert.Equal([7, 8, 9], received.Body);
    }

    [Fact]
    public void A_file_address_is_read_as_a_download()
    {
        string path = Path.Combine(Path.GetTempPath(), $"bubblegrove-download-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, PngBytes);
        try
        {
            using var request = WebRequest.Get("file://" + path).Send();
            MainThreadPump.Until(() => request.IsDone);

            Assert.Equal(WebRequestResult.Success, request.Result);
            Assert.Equal(PngBytes, request.Bytes);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static TheoryData<string, WebRequestResult, long, string> Failures => new()
    {
        { "refused", WebRequestResult.ConnectionError, 0, "Cannot connect to destination host" },
        { "not found", WebRequestResult.ProtocolError, 404, "HTTP/1.1 404 Not Found" },
        { "timeout", WebRequestResult.ConnectionError, 0, "Request timeout" },
        { "abort", WebRequestResult.ConnectionError, 0, "Request aborted" },
        { "bare path", WebRequestResult.ConnectionError, 0, "Malformed URL" },
        { "other scheme", WebRequestResult.ConnectionError, 0, "Unsupported URL" },
        { "missing file", WebRequestResult.ConnectionError, 0, "Cannot read the file: " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_finishes_the_request_with_an_error_instead_of_throwing(string failure, WebRequestResult result, long code, string error)
    {
        using var request = failure switch
        {
            "refused" => WebRequest.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/"),
            "not found" => WebRequest.Get(_server.BaseUrl + "missing"),
            "timeout" => WebRequest.Get(_server.BaseUrl + "slow"),
            "abort" => WebRequest.Get(_server.BaseUrl + "slow"),
            "bare path" => WebRequest.Get("/etc/hostname"),
            "other scheme" => WebRequest.Get("ftp://127.0.0.1/file"),
            _ => WebRequest.Get("file:///nonexistent/bubblegrove/image.png"),
        };
        int callbacks = 0;
        request.Completed += _ => callbacks++;
        if (failure == "timeout")
        {
            request.Timeout = TimeSpan.FromMilliseconds(300);
        }

        request.Send();
        if (failure == "abort")
        {
            MainThreadPump.Until(() => !_server.Received.IsEmpty);
            request.Abort();
        }
        MainThreadPump.Until(() => request.IsDone);

        Assert.Equal(1, callbacks);
        Assert.Equal(result, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.StartsWith(error, request.Error);
    }

    [Fact]
    public void An_error_answer_keeps_its_body()
    {
        using var request = WebRequest.Get(_server.BaseUrl + "missing").Send();
        MainThreadPump.Until(() => request.IsDone);

        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void A_request_disposed_while_running_never_calls_back_and_can_no_longer_be_read()
    {
        var request = WebRequest.Get(_server.BaseUrl + "slow");
        int callbacks = 0;
        request.Completed += _ => callbacks++;
        IYieldInstruction wait = request.Send();
        MainThreadPump.Until(() => !_server.Received.IsEmpty);

        request.Dispose();
        MainThreadPump.For(TimeSpan.FromMilliseconds(300));

        Assert.Equal(0, callbacks);
        Assert.False(wait.KeepWaiting);
        Assert.Throws<ObjectDisposedException>(() => request.Text);
        Assert.Throws<ObjectDisposedException>(() => request.Error);
    }

    [Fact]
    public void A_second_send_is_logged_and_the_request_runs_once()
    {
        using var log = new LogCapture();
        using var request = WebRequest.Get(_server.BaseUrl + "once");
        int callbacks = 0;
        request.Completed += _ => callbacks++;

        request.Send();
        request.Send();
        MainThreadPump.Until(() => request.IsDone);
        MainThreadPump.For(TimeSpan.FromMilliseconds(100));

        Assert.Equal(1, callbacks);
        Assert.Single(_server.Received);
        Assert.Single(log.Errors);
    }
}
