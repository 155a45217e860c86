using System.Collections;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The client's HTTP helper: each call runs one timed sequence that sends the request and hands the
/// finished request (or what it downloaded) to its callback on the main thread. The helper lives and
/// dies with its scene: a request still running then is aborted and never calls back.
/// </summary>
public sealed class C_PlexaWebRequest : Component
{
    // "Sections posted", "Text post done." and "Form post done.": the notes of the three posts.
    private static readonly string SectionsPostedNote = HiddenText.Reveal([0x09, 0x3F, 0x39, 0x2E, 0x33, 0x35, 0x34, 0x29, 0x7A, 0x2A, 0x35, 0x29, 0x2E, 0x3F, 0x3E]);
    private static readonly string TextPostedNote = HiddenText.Reveal([0x0E, 0x3F, 0x22, 0x2E, 0x7A, 0x2A, 0x35, 0x29, 0x2E, 0x7A, 0x3E, 0x35, 0x34, 0x3F, 0x74]);
    private static readonly string FormPostedNote = HiddenText.Reveal([0x1C, 0x35, 0x28, 0x37, 0x7A, 0x2A, 0x35, 0x29, 0x2E, 0x7A, 0x3E, 0x35, 0x34, 0x3F, 0x74]);

    // The content type of a raw upload, held hidden like the notes: empty.
    private static readonly string UploadContentType = HiddenText.Reveal([]);

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    public static C_PlexaWebRequest? instance;

    static C_PlexaWebRequest() => GameWideState.Register(static () => instance = null);

    private readonly HashSet<WebRequest> _running = [];

    /// <summary>The live helper; a new one (object "C_PlexaWebRequest" in the active scene) when there is none.</summary>
    public static C_PlexaWebRequest Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = new GameObject(nameof(C_PlexaWebRequest)).AddComponent<C_PlexaWebRequest>();
            }
            return instance!;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        GameWideState.Release(ref instance, this);
        foreach (var request in _running)
        {
            request.Abort();
        }
        _running.Clear();
    }

    /// <summary>GETs <paramref name="url"/>; the request is disposed as soon as the callback returns.</summary>
    public void Get(string url, Action<WebRequest>? actionResult) => StartCoroutine(GetRoutine(url, actionResult));

    /// <summary>The <see cref="Get"/> sequence itself, for callers that start it on the helper.</summary>
    public IEnumerator GetRoutine(string url, Action<WebRequest>? actionResult)
    {
        var request = WebRequest.Get(url);
        try
        {
            yield return Send(request);
            actionResult?.Invoke(request);
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>GETs <paramref name="url"/> for the caller; the file name is not used (nothing is written).</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<WebRequest>? actionResult) =>
        StartCoroutine(Deliver(WebRequest.Get(url), actionResult));

    /// <summary>GETs a PNG or JPEG picture; the callback receives the texture, or null on a failure.</summary>
    public void GetTexture(string url, Action<Texture2D?>? actionResult) =>
        StartCoroutine(Download(url, actionResult, request => ToTexture(request.Bytes, url)));

    /// <summary>GETs a content bundle (a zip archive of resources); the callback receives it, or null on a failure.</summary>
    public void GetAssetBundle(string url, Action<AssetBundle?>? actionResult) =>
        StartCoroutine(Download(url, actionResult, request => AssetBundle.LoadFromMemory(request.Bytes, url)));

    /// <summary>Declared for the call's shape: no sound is fetched and the callback is never called.</summary>
    public void GetAudioClip(string url, Action<AudioClip>? actionResult, AudioType audioType)
    {
    }

    public void Post(string serverURL, List<MultipartFormSection> lstformData, Action<WebRequest>? actionResult) =>
        StartCoroutine(PostRoutine(WebRequest.Post(serverURL, lstformData), SectionsPostedNote, actionResult));

    /// <summary>Posts <paramref name="strData"/>, text already url-encoded, as a form body.</summary>
    public void Post(string serverURL, string strData, Action<WebRequest>? actionResult) =>
        StartCoroutine(PostRoutine(WebRequest.Post(serverURL, strData ?? ""), TextPostedNote, actionResult));

    /// <summary>Posts a form: url-encoded while it holds text fields only, multipart once it holds a binary field.</summary>
    public void Post(string serverURL, WebForm from, Action<WebRequest>? actionResult) =>
        StartCoroutine(PostRoutine(WebRequest.Post(serverURL, from), FormPostedNote, actionResult));

    /// <summary>PUTs <paramref name="contentBytes"/> as they are; the callback says whether the upload reached the server.</summary>
    public void UploadByPut(string url, byte[] contentBytes, Action<bool>? actionResult) =>
        StartCoroutine(UploadRoutine(WebRequest.Put(url, contentBytes, UploadContentType), actionResult));

    private IEnumerator Send(WebRequest request)
    {
        _running.Add(request);
        yield return request.Send();
        _running.Remove(request);
    }

    private IEnumerator Deliver(WebRequest request, Action<WebRequest>? actionResult)
    {
        yield return Send(request);
        actionResult?.Invoke(request);
    }

    private IEnumerator PostRoutine(WebRequest request, string note, Action<WebRequest>? actionResult)
    {
        yield return Send(request);
        if (Failed(request))
        {
            Log.Error(request.Error ?? "");
        }
        else
        {
            Log.Info(note);
        }
        actionResult?.Invoke(request);
    }

    private IEnumerator UploadRoutine(WebRequest request, Action<bool>? actionResult)
    {
        try
        {
            yield return Send(request);
            actionResult?.Invoke(!Failed(request));
        }
        finally
        {
            request.Dispose();
        }
    }

    private IEnumerator Download<T>(string url, Action<T?>? actionResult, Func<WebRequest, T?> read) where T : class
    {
        var request = WebRequest.Get(url);
        try
        {
            yield return Send(request);
            actionResult?.Invoke(Failed(request) ? null : read(request));
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>Only a network failure counts: an HTTP error status is the caller's to judge.</summary>
    private static bool Failed(WebRequest request) => request.Result == WebRequestResult.ConnectionError;

    private static Texture2D? ToTexture(byte[] bytes, string url)
    {
        string? error = "neither PNG nor JPEG";
        if ((bytes.AsSpan().StartsWith(PngSignature) || bytes.AsSpan().StartsWith(JpegSignature))
            && PictureDecoder.TryDecode(bytes, url, out error) is { } texture)
        {
            return texture;
        }
        Log.Error($"Picture from {PlatformAddresses.WithoutQuery(url)} is not a readable PNG or JPEG: {error}");
        return null;
    }
}
