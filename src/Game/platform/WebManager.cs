using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The one web view over the game, kept across scenes with this object. It is created on the first
/// open, reused by later opens (the page-message handler stays the one given at creation), and
/// replaced by the packaged no-network page when the device is offline or a page fails to load.
/// </summary>
public sealed class WebManager : Component
{
    public const string WebViewObjectName = "WebView";

    /// <summary>The packaged no-network page, under the streaming assets; any address holding "nointer" is that page.</summary>
    public const string LocalErrorPage = "LocalPages/LoseAndError/nointer.html";

    private const string ErrorPageMark = "nointer";
    private const float ShowDuration = 0.4f;

    public static WebManager? instance;

    static WebManager() => GameWideState.Register(static () => instance = null);

    private WebView? _webView;

    /// <summary>The address of the last page opened by GET.</summary>
    public string? lastUrl;

    /// <summary>The web view, or null before the first open and after it was destroyed.</summary>
    public WebView? webView => _webView.IsAlive() ? _webView : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    public void OpenWebViewByGet(string? url, WebView.MessageReceivedHandler onReceivedMessage, bool isShow)
    {
        Log.Error("打开Web界面");
        if (string.IsNullOrEmpty(url))
        {
            url = lastUrl;
        }
        lastUrl = url;
        ShowReloadControl(isShow);
        if (webView is { } view)
        {
            view.urlOnStart = url;
            view.Load();
            view.Show(false, 0, ShowDuration);
            return;
        }
        view = CreateConfiguredWebView(url, onReceivedMessage, isShow, forPost: false);
        view.Load();
        ShowOrHide(view, isShow);
    }

    public void OpenWebViewByPost(string url, string base64Str, WebView.MessageReceivedHandler onReceivedMessage, bool isShow)
    {
        Log.Error("打开Web界面");
        ShowReloadControl(isShow);
        if (webView is { } view)
        {
            if (!string.IsNullOrEmpty(url) && url != view.urlOnStart)
            {
                view.urlOnStart = url;
            }
            view.LoadPost(base64Str);
            view.Show(false, 0, ShowDuration);
            return;
        }
        view = CreateConfiguredWebView(url, onReceivedMessage, isShow, forPost: true);
        view.LoadPost(base64Str);
        ShowOrHide(view, isShow);
    }

    /// <summary>Finds or makes the "WebView" object under this one and gives it a web view without a tool bar.</summary>
    public WebView CreateWebView()
    {
        var holder = GameObject.Find(WebViewObjectName) ?? new GameObject(WebViewObjectName);
        var view = holder.AddComponent<WebView>();
        holder.transform.SetParent(transform);
        view.toolbarShown = false;
        return view;
    }

    /// <summary>
    /// The packaged no-network page. It is written in English; in another language the address
    /// carries the page's texts, which the page puts in place of its own.
    /// </summary>
    public string GetLoaclUrl()
    {
        string page = WebView.GetStreamingAssetUrl(LocalErrorPage);
        if (Texts.Language == InterfaceLanguage.English)
        {
            return page;
        }
        return page + "?" + string.Join("&",
            Query("lang", Texts.Language.Code),
            Query("title", Texts.Get("web.offline.title")),
            Query("message", Texts.Get("web.offline.message")),
            Query("retry", Texts.Get("web.offline.retry")));
    }

    private static string Query(string name, string value) => name + "=" + Uri.EscapeDataString(value);

    public void OnLoadBegin(WebView webview, string loadingurl)
    {
        // The query may carry the player's passes; the log keeps the page only.
        Log.Error("当前进入页面：" + PlatformAddresses.WithoutQuery(loadingurl));
        if (!NetWorkManager.Instance.IsCanConnect() && !IsErrorPage(loadingurl))
        {
            Log.Error("进入本地错误页面");
            OpenLocalErrorPage();
        }
    }

    public void OnLoadComplete(WebView webView, bool success, string? errorMessage)
    {
        if (!success && !IsErrorPage(webView.Url))
        {
            Log.Error("网络连接状态：" + errorMessage);
            OpenLocalErrorPage();
        }
    }

    /// <summary>Runs a script in the shown page; nothing happens while no web view exists.</summary>
    public void RunScript(string script) => webView?.EvaluateJavaScript(script);

    public void HideWebView()
    {
        webView?.Hide(false, 0, ShowDuration);
        ShowReloadControl(false);
    }

    public void ShowWebView()
    {
        if (webView is { } view)
        {
            view.Show(false, 0, ShowDuration);
            ShowReloadControl(true);
        }
    }

    /// <summary>The back button: a page with history is left to the view; the first page hides the view.</summary>
    public bool GoBackView()
    {
        if (webView is { CanGoBack: false })
        {
            HideWebView();
            return true;
        }
        return false;
    }

    public string GetCurViewUrl(string url) => webView?.GetCurrentUrl(url) ?? url;

    public void DestroyWebView()
    {
        Destroy(_webView);
        _webView = null;
        ShowReloadControl(false);
    }

    protected override void OnApplicationQuit()
    {
        DestroyImmediate(_webView);
        _webView = null;
    }

    private WebView CreateConfiguredWebView(string? url, WebView.MessageReceivedHandler onReceivedMessage, bool isShow, bool forPost)
    {
        var view = CreateWebView();
        view.backButtonEnabled = true;
        if (forPost)
        {
            view.useWideViewPort = true;
            view.loadWithOverviewMode = true;
        }
        view.backgroundColor = new Color(1f, 1f, 1f, 0f);
        view.zoomEnabled = false;
        view.urlOnStart = url;
        view.TrustedOrigins.AddRange(PlatformAddresses.TrustedPageOrigins());
        view.OnMessageReceived += onReceivedMessage;
        view.OnPageStarted += OnLoadBegin;
        view.OnPageFinished += OnLoadComplete;
        view.showOnLoadComplete = isShow;
        _webView = view;
        return view;
    }

    private static void ShowOrHide(WebView view, bool isShow)
    {
        if (isShow)
        {
            view.Show(false, 0, ShowDuration);
        }
        else
        {
            view.Hide(false, 0, ShowDuration);
        }
    }

    private void OpenLocalErrorPage()
    {
        if (SDKManager.instance.IsAlive())
        {
            SDKManager.instance!.OpenWebByGet(GetLoaclUrl(), true);
        }
    }

    private static bool IsErrorPage(string? url) => url?.Contains(ErrorPageMark, StringComparison.Ordinal) ?? false;

    private static void ShowReloadControl(bool show)
    {
        if (FakeViewManager.instance.IsAlive())
        {
            FakeViewManager.instance!.ShowHideFakeView(show);
        }
    }
}
