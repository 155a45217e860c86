/*
 * Runs an HttpListener on a free loopback port and answers requests in the background. A single
 * loop accepts connections and hands each to its own task, which reads the whole body, records the
 * request, awaits the test's handler and writes the reply. Closing the listener makes the pending
 * accept throw, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>A real HTTP server on 127.0.0.1 for the client's requests; each request is answered by the test's handler and recorded.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Request, Task<Answer>> _answer;

    public LoopbackServer(Func<Request, Task<Answer>> answer)
    {
        _answer = answer;
        Port = FreePort();
        // HttpListener requires the trailing slash on a prefix; Url leaves it off so that paths
        // can be appended.
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public LoopbackServer(Func<Request, Answer> answer) : this(request => Task.FromResult(answer(request)))
    {
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>
    /// Several answers may run at once on pool threads, so the record must be a concurrent
    /// collection.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedUrl => $"http://127.0.0.1:{FreePort()}";

    public void Dispose() => _listener.Close();

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port, which is read before the socket is
        // released on return.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a slow handler does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        var request = new Request(context.Request.HttpMethod, context.Request.Url!.PathAndQuery, context.Request.ContentType ?? "", body.ToArray());
        // Recorded before the handler runs, so a client that has its answer can rely on the
        // request being in the queue.
        Requests.Enqueue(request);
        var answer = await _answer(request);
        // Status and content type must be set before the first body write, which sends the
        // headers.
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        await context.Response.OutputStream.WriteAsync(answer.Body);
        context.Response.Close();
    }

    internal sealed record Request(string Method, string PathAndQuery, string ContentType, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    internal sealed record Answer(int Status, byte[] Body, string ContentType = "text/plain")
    {
        public static Answer Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));
    }
}
