using System.Text;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Net;

/// <summary>
/// One HTTP request (or one read of a file:// address) over the engine's shared client. It runs
/// off the main thread; its outcome becomes visible, and <see cref="Completed"/> runs, only on the
/// main thread between two frames. A timed sequence waits for it with <c>yield return request.Send()</c>.
/// </summary>
public sealed class WebRequest : IYieldInstruction, IDisposable
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // Requests run without a time limit unless one sets its own Timeout.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private readonly Func<HttpContent>? _body;
    private CancellationTokenSource? _cancellation;
    private volatile bool _abortRequested;
    private bool _sent;
    private bool _disposed;
    private WebRequestResult _result = WebRequestResult.InProgress;
    private long _responseCode;
    private string? _error;
    private byte[] _bytes = [];
    private string? _text;

    private WebRequest(string url, string method, Func<HttpContent>? body)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Method = method;
        _body = body;
    }

    /// <summary>Runs once on the main thread when the request has finished, successful or not (not after <see cref="Dispose"/>).</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; }

    public string Method { get; }

    /// <summary>Time limit of the whole exchange, set before <see cref="Send"/>; zero means none.</summary>
    public TimeSpan Timeout { get; set; }

    public bool IsDone { get; private set; }

    public WebRequestResult Result => Read(_result);

    /// <summary>The HTTP status, 0 while running and when no server answered.</summary>
    public long ResponseCode => Read(_responseCode);

    /// <summary>Null while running and on success; otherwise what went wrong.</summary>
    public string? Error => Read(_error);

    /// <summary>The downloaded body (also of an HTTP error answer).</summary>
    public byte[] Bytes => Read(_bytes);

    /// <summary>The downloaded body as UTF-8 text.</summary>
    public string Text => Read(_text ??= Encoding.UTF8.GetString(_bytes.AsSpan().StartsWith(Utf8Mark) ? _bytes.AsSpan(Utf8Mark.Length) : _bytes));

    bool IYieldInstruction.KeepWaiting => !IsDone && !_disposed;

    public static WebRequest Get(string url) => new(url, HttpMethod.Get.Method, body: null);

    /// <summary>Posts <paramref name="formBody"/>, text already in url-encoded form, as an url-encoded form.</summary>
    public static WebRequest Post(string url, string formBody)
    {
        ArgumentNullException.ThrowIfNull(formBody);
        return new WebRequest(url, HttpMethod.Post.Method, () => new StringContent(formBody, Encoding.UTF8, "application/x-www-form-urlencoded"));
    }

    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new WebRequest(url, HttpMethod.Post.Method, form.BodyAsOfNow());
    }

    public static WebRequest Post(string url, IEnumerable<MultipartFormSection> sections)
    {
        ArgumentNullException.ThrowIfNull(sections);
        MultipartFormSection[] parts = [.. sections];
        return new WebRequest(url, HttpMethod.Post.Method, () => MultipartBody.Build(parts));
    }

    /// <summary>Uploads <paramref name="body"/> as it is; an empty content type sends none.</summary>
    public static WebRequest Put(string url, byte[] body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(contentType);
        return new WebRequest(url, HttpMethod.Put.Method, () => RawBody(body, contentType));
    }

    /// <summary>Starts the request and returns it, to be waited for.</summary>
    public WebRequest Send()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_sent)
        {
            Log.Error($"A {Method} request was sent twice; it runs once");
            return this;
        }
        _sent = true;
        _cancellation = new CancellationTokenSource();
        if (Timeout > TimeSpan.Zero)
        {
            _cancellation.CancelAfter(Timeout);
        }
        CancellationToken cancellation = _cancellation.Token;
        _ = Task.Run(() => RunAsync(cancellation));
        return this;
    }

    /// <summary>Stops a running request; it finishes with the error "Request aborted".</summary>
    public void Abort()
    {
        if (_disposed || IsDone || _cancellation is null)
        {
            return;
        }
        _abortRequested = true;
        _cancellation.Cancel();
    }

    /// <summary>Stops a running request without a completion and releases the downloaded data.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Abort();
        _disposed = true;
        Completed = null;
        _bytes = [];
        _text = null;
    }

    private T Read<T>(T value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return value;
    }

    private async Task RunAsync(CancellationToken cancellation)
    {
        WebRequestOutcome outcome;
        try
        {
            outcome = await ExchangeAsync(cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            outcome = WebRequestOutcome.Failed(_abortRequested ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            outcome = WebRequestOutcome.Failed(e.HttpRequestError switch
            {
                HttpRequestError.ConnectionError => "Cannot connect to destination host",
                HttpRequestError.NameResolutionError => "Cannot resolve destination host",
                HttpRequestError.SecureConnectionError => "Secure connection failed",
                _ => e.Message,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = WebRequestOutcome.Failed("Cannot read the file: " + e.Message);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the waiting sequence must still see the request finish.
            outcome = WebRequestOutcome.Failed("Request failed: " + e.Message);
        }
        MainThreadQueue.Post(() => Publish(outcome));
    }

    private async Task<WebRequestOutcome> ExchangeAsync(CancellationToken cancellation)
    {
        // An address must name its scheme: a bare path would otherwise be taken for a file.
        if (!Uri.TryCreate(Url, UriKind.Absolute, out Uri? address)
            || !Url.StartsWith(address.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            return WebRequestOutcome.Failed("Malformed URL");
        }
        if (address.IsFile && _body is null)
        {
            return new WebRequestOutcome(WebRequestResult.Success, 0, null, await File.ReadAllBytesAsync(address.LocalPath, cancellation).ConfigureAwait(false));
        }
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            return WebRequestOutcome.Failed("Unsupported URL");
        }

        using var message = new HttpRequestMessage(new HttpMethod(Method), address) { Content = _body?.Invoke() };
        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
        byte[] body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        int status = (int)response.StatusCode;
        return status >= 400
            ? new WebRequestOutcome(WebRequestResult.ProtocolError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}", body)
            : new WebRequestOutcome(WebRequestResult.Success, status, null, body);
    }

    private void Publish(WebRequestOutcome outcome)
    {
        _cancellation?.Dispose();
        _cancellation = null;
        if (_disposed)
        {
            return;
        }
        (_result, _responseCode, _error, _bytes) = (outcome.Result, outcome.ResponseCode, outcome.Error, outcome.Body);
        IsDone = true;
        Completed?.Invoke(this);
    }

    private static ByteArrayContent RawBody(byte[] body, string contentType)
    {
        var content = new ByteArrayContent(body);
        if (contentType.Length > 0)
        {
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        return content;
    }
}
