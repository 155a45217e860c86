using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BubbleGrove.TestSupport.Net;

/// <summary>
/// A real HTTP server on a free 127.0.0.1 port that records each request and answers it: by the
/// test's handler when one is given, otherwise by path ("/slow" never answers, "/missing" is a 404,
/// anything else "answer of" the path).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly Func<ReceivedRequest, CancellationToken, Task<LoopbackAnswer>> _answer;

    public LoopbackServer(Func<ReceivedRequest, CancellationToken, Task<LoopbackAnswer>>? answer = null)
    {
        _answer = answer ?? AnswerByPathAsync;
        BaseUrl = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string BaseUrl { get; }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>Set once an answer has been written completely.</summary>
    public ManualResetEventSlim Answered { get; } = new();

    /// <summary>An address with a port that nothing listens on.</summary>
    public static string ClosedUrl => $"http://127.0.0.1:{FreePort()}/";

    /// <summary>A port that nothing listens on: connecting to it is refused.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Close();
    }

    private async Task AcceptAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var request = new ReceivedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType, body.ToArray());
            Received.Enqueue(request);
            var answer = await _answer(request, _stopping.Token);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.ContentType;
            await context.Response.OutputStream.WriteAsync(answer.Body);
            context.Response.Close();
            Answered.Set();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // The test is over or the client went away.
        }
    }

    private static async Task<LoopbackAnswer> AnswerByPathAsync(ReceivedRequest request, CancellationToken stopping)
    {
        if (request.Path == "/slow")
        {
            await Task.Delay(Timeout.Infinite, stopping);
        }
        return request.Path == "/missing"
            ? new LoopbackAnswer(404, Encoding.UTF8.GetBytes("no such page"))
            : LoopbackAnswer.Ok("answer of " + request.Path);
    }
}
