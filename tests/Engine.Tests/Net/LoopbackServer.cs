using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BubbleGrove.Engine.Tests.Net;

/// <summary>A real HTTP server on a free 127.0.0.1 port that records each request and answers by path.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stopping = new();

    public LoopbackServer()
    {
        BaseUrl = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string BaseUrl { get; }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>Set once an answer has been written completely.</summary>
    public ManualResetEventSlim Answered { get; } = new();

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
            string path = context.Request.Url!.AbsolutePath;
            Received.Enqueue(new ReceivedRequest(context.Request.HttpMethod, path, context.Request.ContentType, body.ToArray()));

            if (path == "/slow")
            {
                await Task.Delay(Timeout.Infinite, _stopping.Token);
            }
            context.Response.StatusCode = path == "/missing" ? 404 : 200;
            byte[] answer = Encoding.UTF8.GetBytes(path == "/missing" ? "no such page" : "answer of " + path);
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
            Answered.Set();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // The test is over or the client went away.
        }
    }
}
