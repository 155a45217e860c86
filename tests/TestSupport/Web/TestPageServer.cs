using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BubbleGrove.TestSupport.Web;

/// <summary>A real HTTP server on 127.0.0.1 that serves the pages (or other answers) given to it and records every request.</summary>
public sealed class TestPageServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, (int Status, string ContentType, byte[] Body)> _answers = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();

    public TestPageServer()
    {
        Port = FreePort();
        Origin = $"http://127.0.0.1:{Port}";
        _listener.Prefixes.Add(Origin + "/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>scheme://host:port of the server.</summary>
    public string Origin { get; }

    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    /// <summary>Serves <paramref name="html"/> at <paramref name="path"/> and returns the page's address.</summary>
    public string Page(string path, string html) => Answer(path, Encoding.UTF8.GetBytes(html), "text/html; charset=utf-8");

    /// <summary>Answers requests for <paramref name="path"/> with these bytes and status, and returns the address.</summary>
    public string Answer(string path, byte[] body, string contentType, int status = 200)
    {
        _answers[path] = (status, contentType, body);
        return Origin + path;
    }

    /// <summary>A port that nothing listens on (taken and released again).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => _listener.Close();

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
            var request = context.Request;
            using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
            {
                _requests.Enqueue(new RecordedRequest(request.HttpMethod, request.Url!.PathAndQuery, request.ContentType, await reader.ReadToEndAsync()));
            }
            var (status, contentType, body) = _answers.TryGetValue(request.Url!.AbsolutePath, out var answer)
                ? answer
                : (404, "text/html; charset=utf-8", "<!doctype html><title>not here</title>"u8.ToArray());
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
