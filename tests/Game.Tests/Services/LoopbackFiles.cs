/*
 * Answers HTTP requests on a free loopback port from a table of fixed answers and keeps a record
 * of what was asked. The constructor starts a background loop that takes one request at a time: it
 * reads the body, records path and body, looks the answer up and writes it. Tests fill the table
 * and read the record from another thread, so both are reached under locks. Closing the listener
 * ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 that serves fixed answers by path and records the requests with their bodies.</summary>
internal sealed class LoopbackFiles : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, string Type, byte[] Body)> _answers = [];
    private readonly List<string> _requests = [];
    /// <summary>
    /// Guarded by the lock on `_requests`, like the paths, so that entry n of one list belongs to
    /// entry n of the other.
    /// </summary>
    private readonly List<string> _bodies = [];

    public LoopbackFiles()
    {
        // A listener prefix needs a definite port, so a socket bound to port 0 has the system pick
        // a free one and is stopped before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public IReadOnlyList<string> Requests
    {
        get
        {
            // Returns a copy, so a caller can go through it while the loop adds further requests.
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>The bodies of the requests, as text, in order.</summary>
    public IReadOnlyList<string> Bodies
    {
        get
        {
            lock (_requests)
            {
                return [.. _bodies];
            }
        }
    }

    /// <summary>
    /// A second call for the same path replaces the answer from the next lookup on.
    /// </summary>
    public string Serve(string path, byte[] body, string type = "image/png", int status = 200)
    {
        lock (_answers)
        {
            _answers[path] = (status, type, body);
        }
        return BaseUrl + path;
    }

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending wait throw; the caught exceptions are
                // the normal way out of the loop.
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // The query isn't part of this path: "/a.png?x=1" is recorded and looked up as
            // "/a.png".
            string path = context.Request.Url!.AbsolutePath;
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            lock (_requests)
            {
                _requests.Add(path);
                _bodies.Add(body);
            }
            (int Status, string Type, byte[] Body) answer;
            lock (_answers)
            {
                // Paths without an answer get a 404 with a short text and are still recorded.
                answer = _answers.TryGetValue(path, out var found) ? found : (404, "text/plain", "not here"u8.ToArray());
            }
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.Type;
            await context.Response.OutputStream.WriteAsync(answer.Body);
            context.Response.Close();
        }
    }
}
