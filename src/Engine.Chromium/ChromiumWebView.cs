/*
 * Drives a browser tab over the DevTools protocol on three kinds of thread. Public calls queue
 * commands, which a single worker runs after opening a tab if none is alive; pointer and key input
 * skips the queue and goes straight to the live tab. Events come back through OnProtocolEvent and
 * are posted to the main thread, where Dispatch updates the load, history and frame state and
 * raises the public events. Screencast pictures are decoded on pool threads and reach LatestFrame
 * by a post as well. Dispose completes the queue, and the worker then closes its tab.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Web;
using PuppeteerSharp;

namespace BubbleGrove.Engine.Chromium;

/// <summary>
/// A web view backed by one tab of the shared headless browser. Commands run in order on a worker;
/// protocol events are handed to the main thread, where all of the view's state lives. Its
/// pictures come from the tab's screencast while the view is shown.
/// </summary>
public sealed class ChromiumWebView : IWebViewBackend, IWebViewSurface
{
    /// <summary>
    /// The page script calls this name, Runtime.addBinding registers it and OnBindingCalled
    /// compares against it, so the three must agree.
    /// </summary>
    private const string BindingName = "__bubblegroveMessage";
    /// <summary>
    /// Counted in characters of the payload string: 65536 are accepted, 65537 are refused.
    /// </summary>
    private const int MaxMessageLength = 64 * 1024;
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    /// <summary>
    /// Upper bound of pictures decoded at the same time, enforced by the _decoders counter.
    /// </summary>
    private const int MaxDecoders = 3;

    /// <summary>
    /// The page's side of messaging, with its two placeholders filled in once for all views.
    /// OpenTabAsync installs it to run in every new document.
    /// </summary>
    private static readonly string MessageCatcher = ReadScript("message-catcher.js")
        .Replace("__SCHEME__", WebViewMessage.Scheme, StringComparison.Ordinal)
        .Replace("__BINDING__", BindingName, StringComparison.Ordinal);

    private readonly ChromiumBrowser _browser;
    private readonly TimeSpan _timeout;
    /// <summary>
    /// Unbounded, so a caller on the main thread never waits for the browser. SingleReader holds
    /// because RunCommandsAsync is the one reader.
    /// </summary>
    private readonly Channel<Func<ChromiumTab, Task>> _commands =
        Channel.CreateUnbounded<Func<ChromiumTab, Task>>(new UnboundedChannelOptions { SingleReader = true });

    // Main-thread state.
    private readonly Dictionary<int, string> _contextFrames = [];
    /// <summary>
    /// Origin by execution context id, the fallback sender when the frame or its address is not
    /// known.
    /// </summary>
    private readonly Dictionary<int, string> _contextOrigins = [];
    private readonly Dictionary<string, string> _frameUrls = [];
    private ChromiumTab? _liveTab;
    /// <summary>
    /// The main frame's latest document request. OnLoadingFailed compares with it, so a failed
    /// image or subframe does not fail the page.
    /// </summary>
    private string? _documentRequestId;
    /// <summary>
    /// Error text of the current load, kept from Network.loadingFailed until the frame stops
    /// loading, when LoadFinished reports it.
    /// </summary>
    private string? _failure;
    private bool _loading;
    /// <summary>
    /// Whether this tab's history has been cleared of its initial blank page; done at most once per
    /// tab.
    /// </summary>
    private bool _historyReset;
    /// <summary>
    /// Number of the newest history question; an answer carrying an older number is ignored.
    /// </summary>
    private long _historyRequests;
    /// <summary>
    /// The POST waiting for its paused document request. It is set before the navigation is queued
    /// and taken by OnRequestPaused.
    /// </summary>
    private (string Url, string Body)? _pendingPost;
    private int _heldButtons;
    private bool _visible;
    private bool _disposed;

    // Read by the worker when it opens a tab; written on the main thread.
    private volatile int _width;
    private volatile int _height;
    private Color _background = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Numbers pictures in order of arrival, since parallel decoders can finish in another order.
    /// </summary>
    private long _frameSequence;
    /// <summary>
    /// A slot for one picture, accessed with interlocked exchanges: a newer arrival overwrites one
    /// that no decoder has taken yet.
    /// </summary>
    private EncodedPicture? _waitingPicture;
    private int _decoders;

    /// <summary>
    /// Creating a view starts no browser: the worker waits for a first command before it asks for a
    /// tab. The size falls back to 540 by 960 while the screen reports none.
    /// </summary>
    public ChromiumWebView(ChromiumBrowser browser)
    {
        _browser = browser;
        _timeout = browser.Options.CallTimeout;
        _width = Screen.width > 0 ? Screen.width : DefaultWidth;
        _height = Screen.height > 0 ? Screen.height : DefaultHeight;
        WebViewSurfaces.Register(this);
        _ = Task.Run(RunCommandsAsync);
    }

    public event Action<string>? LoadStarted;

    public event Action<bool, string?>? LoadFinished;

    public event Action<string, string>? MessageReceived;

    public string? CurrentUrl { get; private set; }

    public bool CanGoBack { get; private set; }

    public WebViewFrame? LatestFrame { get; private set; }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value || _disposed)
            {
                return;
            }
            _visible = value;
            if (!value)
            {
                // Dropped at once, so that showing the view again does not flash an outdated
                // picture.
                LatestFrame = null;
            }
            // If this command makes the worker open the tab, OpenTabAsync already starts the
            // screencast because _visible is set; SetScreencastAsync then finds it running and
            // does nothing.
            Enqueue(tab => SetScreencastAsync(tab, value));
        }
    }

    public Color BackgroundColor
    {
        get => _background;
        set
        {
            _background = value;
            Enqueue(SetBackgroundAsync);
        }
    }

    public void Navigate(string url)
    {
        // A plain load cancels a POST still waiting, or its body could be attached to a request
        // for the same address.
        _pendingPost = null;
        Enqueue(tab =>
        {
            // Not awaited: the answer comes when the page commits, and later commands must not wait for that.
            Protocol.Fire(tab.Session, "Page.navigate", new { url }, _timeout);
            return Task.CompletedTask;
        });
    }

    public void NavigatePost(string url, string formBody)
    {
        // OnRequestPaused compares this text with the address the browser reports, so it is
        // brought to normal form first; a bare host, for instance, gains its trailing slash.
        string target = Uri.TryCreate(url, UriKind.Absolute, out var parsed) ? parsed.AbsoluteUri : url;
        _pendingPost = (target, formBody);
        Enqueue(async tab =>
        {
            // Only this one document request is held, to be sent as a POST with the body.
            await Protocol.CallAsync(tab.Session, "Fetch.enable", new
            {
                patterns = new[] { new { urlPattern = EscapePattern(target), resourceType = "Document", requestStage = "Request" } },
            }, _timeout);
            // Must follow the awaited Fetch.enable: a request sent before the pattern is in force
            // would leave as an ordinary GET.
            Protocol.Fire(tab.Session, "Page.navigate", new { url = target }, _timeout);
        });
    }

    /// <summary>
    /// Awaited on the worker, so scripts run in the order they were given and a later command waits
    /// for the answer. The script's value is not handed back; a thrown exception is logged.
    /// </summary>
    public void EvaluateScript(string script) =>
        Enqueue(async tab =>
        {
            var answer = await Protocol.CallAsync(tab.Session, "Runtime.evaluate", new { expression = script, returnByValue = true }, _timeout);
            if (answer is { } result && result.TryGetProperty("exceptionDetails", out var details))
            {
                // Prefers the exception's own description, then the general text, then an empty
                // string.
                string text = details.TryGetProperty("exception", out var exception) && exception.TryGetProperty("description", out var description)
                    ? description.GetString() ?? ""
                    : details.TryGetProperty("text", out var plain) ? plain.GetString() ?? "" : "";
                Log.Error($"Web view: a script failed in the page: {FirstLine(text)}");
            }
        });

    public void GoBack() =>
        Enqueue(async tab =>
        {
            var history = await Protocol.CallAsync(tab.Session, "Page.getNavigationHistory", null, _timeout);
            if (history is not { } h)
            {
                return;
            }
            // With currentIndex 2 the view goes to the id of entries[1]; at index 0 there is
            // nothing before the page and the command ends quietly.
            int current = h.GetProperty("currentIndex").GetInt32();
            if (current > 0)
            {
                int entry = h.GetProperty("entries")[current - 1].GetProperty("id").GetInt32();
                await Protocol.CallAsync(tab.Session, "Page.navigateToHistoryEntry", new { entryId = entry }, _timeout);
            }
        });

    public void Resize(int width, int height)
    {
        // A size without area or equal to the present one is ignored, which spares a needless
        // restart of the screencast.
        if (width <= 0 || height <= 0 || (width == _width && height == _height))
        {
            return;
        }
        // Stored before the command is queued, so a tab opened for this very command already
        // starts with the new size.
        _width = width;
        _height = height;
        Enqueue(async tab =>
        {
            await SetSizeAsync(tab);
            if (tab.Screencasting)
            {
                // The screencast keeps the size it started with.
                await SetScreencastAsync(tab, false);
                await SetScreencastAsync(tab, true);
            }
        });
    }

    public void PointerMoved(float x, float y) => SendMouse("mouseMoved", x, y, "none", 0);

    public void PointerButton(float x, float y, int button, bool pressed)
    {
        if (button is < 0 or > 2)
        {
            return;
        }
        // The protocol's button mask: 1 left, 2 right, 4 middle.
        int bit = button switch { 0 => 1, 1 => 2, _ => 4 };
        // Left and middle held together give 1 | 4 = 5; releasing left leaves 4. The mask is
        // updated even without a live tab, and every later mouse event carries it.
        _heldButtons = pressed ? _heldButtons | bit : _heldButtons & ~bit;
        SendMouse(pressed ? "mousePressed" : "mouseReleased", x, y, button switch { 0 => "left", 1 => "right", _ => "middle" }, 1);
    }

    /// <summary>
    /// A positive notch count becomes a negative deltaY, which scrolls up: 2 notches send -200.
    /// Without a live tab the event is dropped, as with the other input, since input alone opens no
    /// page.
    /// </summary>
    public void PointerWheel(float x, float y, float notches)
    {
        if (_liveTab is { Dead: false } tab)
        {
            Protocol.Fire(tab.Session, "Input.dispatchMouseEvent", new { type = "mouseWheel", x, y, deltaX = 0, deltaY = -notches * 100f, buttons = _heldButtons }, _timeout);
        }
    }

    public void InsertText(string text)
    {
        if (_liveTab is { Dead: false } tab && !string.IsNullOrEmpty(text))
        {
            Protocol.Fire(tab.Session, "Input.insertText", new { text }, _timeout);
        }
    }

    public void PressKey(WebViewKey key)
    {
        if (_liveTab is not { Dead: false } tab)
        {
            return;
        }
        // A key with text goes as keyDown, which also types it; one without goes as rawKeyDown,
        // which only signals the key. The release always follows the press.
        var (name, code, text) = KeyDescription(key);
        Protocol.Fire(tab.Session, "Input.dispatchKeyEvent", new
        {
            type = text is null ? "rawKeyDown" : "keyDown",
            key = name,
            code = name,
            windowsVirtualKeyCode = code,
            nativeVirtualKeyCode = code,
            text = text ?? "",
            unmodifiedText = text ?? "",
        }, _timeout);
        Protocol.Fire(tab.Session, "Input.dispatchKeyEvent", new { type = "keyUp", key = name, code = name, windowsVirtualKeyCode = code, nativeVirtualKeyCode = code }, _timeout);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Set first, because Enqueue, OnEvent and the Visible setter check it and turn later calls
        // and events away.
        _disposed = true;
        // Also keeps a picture still being decoded from becoming LatestFrame after the view is
        // gone.
        _visible = false;
        LatestFrame = null;
        WebViewSurfaces.Unregister(this);
        // Commands already queued still run; after the last one the worker's loop ends and closes
        // the tab.
        _commands.Writer.TryComplete();
    }

    /// <summary>
    /// The numbers are Windows virtual key codes, and each name serves as both the protocol's key
    /// and code. Enter alone carries text, a carriage return. A new WebViewKey needs an entry here
    /// or PressKey throws.
    /// </summary>
    private static (string Name, int Code, string? Text) KeyDescription(WebViewKey key) => key switch
    {
        WebViewKey.Backspace => ("Backspace", 8, null),
        WebViewKey.Tab => ("Tab", 9, null),
        WebViewKey.Enter => ("Enter", 13, "\r"),
        WebViewKey.PageUp => ("PageUp", 33, null),
        WebViewKey.PageDown => ("PageDown", 34, null),
        WebViewKey.End => ("End", 35, null),
        WebViewKey.Home => ("Home", 36, null),
        WebViewKey.LeftArrow => ("ArrowLeft", 37, null),
        WebViewKey.UpArrow => ("ArrowUp", 38, null),
        WebViewKey.RightArrow => ("ArrowRight", 39, null),
        WebViewKey.DownArrow => ("ArrowDown", 40, null),
        WebViewKey.Delete => ("Delete", 46, null),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    private void SendMouse(string type, float x, float y, string button, int clickCount)
    {
        if (_liveTab is { Dead: false } tab)
        {
            Protocol.Fire(tab.Session, "Input.dispatchMouseEvent", new { type, x, y, button, buttons = _heldButtons, clickCount }, _timeout);
        }
    }

    /// <summary>
    /// Commands given after Dispose are dropped silently.
    /// </summary>
    private void Enqueue(Func<ChromiumTab, Task> command)
    {
        if (!_disposed)
        {
            _commands.Writer.TryWrite(command);
        }
    }

    /// <summary>
    /// The worker's whole life. The tab variable belongs to this loop, while the main thread learns
    /// of the same tab through TabOpened as _liveTab.
    /// </summary>
    private async Task RunCommandsAsync()
    {
        ChromiumTab? tab = null;
        await foreach (var command in _commands.Reader.ReadAllAsync())
        {
            try
            {
                // A dead tab is replaced only when a command arrives, so a crashed page is not
                // reopened by itself.
                if (tab is null || tab.Dead)
                {
                    if (tab is not null)
                    {
                        await CloseQuietlyAsync(tab);
                    }
                    // Cleared before opening, so that a failed attempt does not leave the closed
                    // tab to be closed a second time.
                    tab = null;
                    tab = await OpenTabAsync();
                }
                await command(tab);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The command is lost but the loop goes on; if opening the tab failed, the next
                // command tries again.
                Log.Error($"Web view: a browser command failed: {e.GetBaseException().Message}");
            }
        }
        if (tab is not null)
        {
            await CloseQuietlyAsync(tab);
        }
    }

    /// <summary>
    /// Prepares a tab completely before the first command sees it. Handlers are attached before the
    /// domains are enabled, so the events that enabling sets off are not missed, and the binding
    /// and the page script are in place before any navigation.
    /// </summary>
    private async Task<ChromiumTab> OpenTabAsync()
    {
        var browser = await _browser.GetAsync();
        var page = await browser.NewPageAsync().WaitAsync(_timeout);
        try
        {
            var session = await page.CreateCDPSessionAsync().WaitAsync(_timeout);
            var tab = new ChromiumTab(page, session, page.MainFrame.Id);
            session.MessageReceived += (_, e) => OnProtocolEvent(tab, e);
            session.Disconnected += (_, _) => tab.Dead = true;
            // Queued before any event of the new tab, so the main thread meets the tab first.
            MainThreadQueue.Post(() => TabOpened(tab));
            await Protocol.CallAsync(session, "Page.enable", null, _timeout);
            await Protocol.CallAsync(session, "Network.enable", null, _timeout);
            await Protocol.CallAsync(session, "Runtime.enable", null, _timeout);
            await Protocol.CallAsync(session, "Runtime.addBinding", new { name = BindingName }, _timeout);
            await Protocol.CallAsync(session, "Page.addScriptToEvaluateOnNewDocument", new { source = MessageCatcher }, _timeout);
            await SetSizeAsync(tab);
            await SetBackgroundAsync(tab);
            // The Visible command that started an earlier tab's screencast will not run again, so
            // a replacement tab has to look at the current state itself.
            if (_visible)
            {
                await SetScreencastAsync(tab, true);
            }
            return tab;
        }
        catch
        {
            // Not awaited, so the first error is passed on without waiting for the half-prepared
            // page to close.
            _ = page.CloseAsync();
            throw;
        }
    }

    private async Task CloseQuietlyAsync(ChromiumTab tab)
    {
        try
        {
            await tab.Page.CloseAsync().WaitAsync(_timeout);
        }
        catch (Exception e) when (e is PuppeteerException or TimeoutException or ObjectDisposedException or InvalidOperationException)
        {
            // The browser or the tab is gone already.
        }
    }

    /// <summary>
    /// With a scale factor of 1 a page pixel equals a view pixel, so pointer positions can be sent
    /// without conversion.
    /// </summary>
    private Task SetSizeAsync(ChromiumTab tab) =>
        Protocol.CallAsync(tab.Session, "Emulation.setDeviceMetricsOverride", new { width = _width, height = _height, deviceScaleFactor = 1, mobile = false }, _timeout);

    private Task SetBackgroundAsync(ChromiumTab tab)
    {
        var c = _background;
        // The colour channels go as 0 to 255 but alpha as a fraction from 0 to 1, as the protocol
        // expects.
        return Protocol.CallAsync(tab.Session, "Emulation.setDefaultBackgroundColorOverride", new
        {
            color = new { r = ToByte(c.r), g = ToByte(c.g), b = ToByte(c.b), a = Math.Clamp(c.a, 0f, 1f) },
        }, _timeout);
    }

    /// <summary>
    /// Does nothing when the screencast is already in the wanted state, so callers may repeat a
    /// request. Runs on the worker, which owns the Screencasting flag.
    /// </summary>
    private async Task SetScreencastAsync(ChromiumTab tab, bool on)
    {
        if (tab.Screencasting == on)
        {
            return;
        }
        tab.Screencasting = on;
        if (on)
        {
            // PNG keeps the alpha of the transparent background.
            await Protocol.CallAsync(tab.Session, "Page.startScreencast", new { format = "png", maxWidth = _width, maxHeight = _height, everyNthFrame = 1 }, _timeout);
        }
        else
        {
            await Protocol.CallAsync(tab.Session, "Page.stopScreencast", null, _timeout);
        }
    }

    /// <summary>On the library's thread: pictures are acknowledged and decoded here, everything else goes to the main thread.</summary>
    private void OnProtocolEvent(ChromiumTab tab, MessageEventArgs e)
    {
        try
        {
            switch (e.MessageID)
            {
                case "Page.screencastFrame":
                    OnScreencastFrame(tab, e.MessageData);
                    return;
                case "Inspector.targetCrashed":
                    tab.Dead = true;
                    MainThreadQueue.Post(() => Log.Error("Web view: the page's renderer crashed; the next load opens a new page"));
                    return;
            }
            string method = e.MessageID;
            // The post runs after this handler has returned; a clone does not depend on the
            // lifetime of the message's own JSON document.
            var data = e.MessageData.Clone();
            MainThreadQueue.Post(() => OnEvent(tab, method, data));
        }
        catch (Exception ex) when (ex is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            MainThreadQueue.Post(() => Log.Error($"Web view: unreadable event {e.MessageID}: {ex.Message}"));
        }
    }

    private void OnScreencastFrame(ChromiumTab tab, JsonElement data)
    {
        // Acknowledged before decoding: the browser holds back further pictures while earlier ones
        // go unanswered, so waiting for the decoder would slow the stream.
        Protocol.Fire(tab.Session, "Page.screencastFrameAck", new { sessionId = data.GetProperty("sessionId").GetInt32() }, _timeout);
        var picture = new EncodedPicture(tab, data.GetProperty("data").GetString() ?? "", Interlocked.Increment(ref _frameSequence), Stopwatch.GetTimestamp());
        // A few pictures are decoded at once (decoding takes longer than a frame); of those that arrive
        // while all decoders are busy only the newest waits.
        Interlocked.Exchange(ref _waitingPicture, picture);
        TryStartDecoder();
    }

    /// <summary>
    /// Claims a place by counting first and checking afterwards, so two threads cannot both take
    /// the last one. With three decoders running a fourth counts to 4, sees it is over the limit
    /// and counts back to 3.
    /// </summary>
    private void TryStartDecoder()
    {
        if (Interlocked.Increment(ref _decoders) <= MaxDecoders)
        {
            _ = Task.Run(DecodePictures);
        }
        else
        {
            Interlocked.Decrement(ref _decoders);
        }
    }

    private void DecodePictures()
    {
        // The exchange empties the slot as it reads it, so two decoders never take the same
        // picture.
        while (Interlocked.Exchange(ref _waitingPicture, null) is { } picture)
        {
            Decode(picture);
        }
        Interlocked.Decrement(ref _decoders);
        // A picture that came after the last look and before this decoder counted itself out.
        if (Volatile.Read(ref _waitingPicture) is not null)
        {
            TryStartDecoder();
        }
    }

    private void Decode(EncodedPicture picture)
    {
        var decoded = FrameDecoder.Decode(Convert.FromBase64String(picture.Base64));
        if (decoded is not { } pixels)
        {
            MainThreadQueue.Post(() => Log.Error("Web view: a page picture could not be decoded"));
            return;
        }
        var frame = new WebViewFrame(pixels.Width, pixels.Height, pixels.Rgba, picture.Sequence, picture.ArrivedTimestamp);
        MainThreadQueue.Post(() =>
        {
            // Checked on the main thread, where these values change. If picture 7 is decoded
            // before picture 6, number 6 is dropped on arrival; pictures of a replaced tab or a
            // hidden view are dropped too.
            if (picture.Tab == _liveTab && _visible && (LatestFrame is null || LatestFrame.Sequence < frame.Sequence))
            {
                LatestFrame = frame;
            }
        });
    }

    /// <summary>
    /// Forgets what was known of the previous tab, whose context and frame ids mean nothing in the
    /// new one. _pendingPost is deliberately not among the resets: the NavigatePost that caused
    /// this tab to open may have set it already.
    /// </summary>
    private void TabOpened(ChromiumTab tab)
    {
        _liveTab = tab;
        _contextFrames.Clear();
        _contextOrigins.Clear();
        _frameUrls.Clear();
        _documentRequestId = null;
        _failure = null;
        _loading = false;
        _historyReset = false;
        CanGoBack = false;
        LatestFrame = null;
    }

    private void OnEvent(ChromiumTab tab, string method, JsonElement data)
    {
        // Events of a replaced tab can still be waiting in the queue when the new one is
        // announced; they must not touch the new tab's state.
        if (tab != _liveTab || _disposed)
        {
            return;
        }
        try
        {
            Dispatch(tab, method, data);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            Log.Error($"Web view: unreadable event {method}: {e.Message}");
        }
    }

    private void Dispatch(ChromiumTab tab, string method, JsonElement data)
    {
        switch (method)
        {
            case "Page.frameStartedNavigating":
                OnNavigationStarted(tab, data);
                break;
            case "Network.requestWillBeSent":
                // Subframes load documents too, so the frame is compared as well as the type.
                if (data.GetProperty("type").GetString() == "Document" && data.GetProperty("frameId").GetString() == tab.MainFrameId)
                {
                    _documentRequestId = data.GetProperty("requestId").GetString();
                }
                break;
            case "Network.loadingFailed":
                OnLoadingFailed(data);
                break;
            case "Page.frameNavigated":
                OnFrameNavigated(tab, data.GetProperty("frame"));
                break;
            case "Page.navigatedWithinDocument":
                if (data.GetProperty("frameId").GetString() == tab.MainFrameId)
                {
                    // A change of fragment or a script's history entry moves the address without a
                    // load, so neither LoadStarted nor LoadFinished is raised.
                    CurrentUrl = data.GetProperty("url").GetString();
                    RefreshHistory(tab, reset: false);
                }
                break;
            case "Page.frameDetached":
                _frameUrls.Remove(data.GetProperty("frameId").GetString() ?? "");
                break;
            case "Page.frameStoppedLoading":
                // The _loading test pairs the two events: a stop without a counted start, such as
                // that of a message navigation, raises no LoadFinished.
                if (data.GetProperty("frameId").GetString() == tab.MainFrameId && _loading)
                {
                    _loading = false;
                    // The history holds the new entry by now (not yet when the frame navigated). A new
                    // tab's history starts with a blank page that must not count as a page to go back to.
                    bool reset = !_historyReset && CurrentUrl is not (null or "about:blank");
                    _historyReset |= reset;
                    RefreshHistory(tab, reset);
                    string? failure = _failure;
                    _failure = null;
                    if (failure is null)
                    {
                        // Without the address: a page's query can carry the player's passes.
                        Log.Info("Web view: the page finished loading");
                    }
                    // The flag is true when no failure was recorded; otherwise the error text goes
                    // along as the second argument.
                    LoadFinished?.Invoke(failure is null, failure);
                }
                break;
            case "Fetch.requestPaused":
                OnRequestPaused(tab, data);
                break;
            case "Runtime.executionContextCreated":
                OnContextCreated(data.GetProperty("context"));
                break;
            case "Runtime.executionContextDestroyed":
                int gone = data.GetProperty("executionContextId").GetInt32();
                _contextFrames.Remove(gone);
                _contextOrigins.Remove(gone);
                break;
            case "Runtime.executionContextsCleared":
                _contextFrames.Clear();
                _contextOrigins.Clear();
                break;
            case "Runtime.bindingCalled":
                OnBindingCalled(data);
                break;
            case "Page.frameRequestedNavigation":
                // The page script cancels message navigations; one that reaches the browser was missed there.
                if (WebViewMessage.TryParse(data.GetProperty("url").GetString() ?? "", out var missed))
                {
                    Log.Error($"Web view: message \"{missed.Path}\" reached the browser as a navigation ({data.GetProperty("disposition").GetString()}); not delivered");
                }
                break;
            case "Page.javascriptDialogOpening":
                Log.Info($"Web view: the page opened a {data.GetProperty("type").GetString()} dialog; accepted");
                Protocol.Fire(tab.Session, "Page.handleJavaScriptDialog", new { accept = true }, _timeout);
                break;
        }
    }

    private void OnNavigationStarted(ChromiumTab tab, JsonElement data)
    {
        if (data.GetProperty("frameId").GetString() != tab.MainFrameId)
        {
            return;
        }
        string type = data.TryGetProperty("navigationType", out var t) ? t.GetString() ?? "" : "";
        string url = data.GetProperty("url").GetString() ?? "";
        // Moves within the document load nothing, and message addresses are signals to the game;
        // counting either as a load would announce a page that never comes.
        if (type is "sameDocument" or "historySameDocument" || WebViewMessage.TryParse(url, out _))
        {
            return;
        }
        _loading = true;
        _failure = null;
        // The new load's request is not known yet; clearing the id keeps a late failure of the
        // previous request from being charged to it.
        _documentRequestId = null;
        LoadStarted?.Invoke(url);
    }

    private void OnLoadingFailed(JsonElement data)
    {
        // Before a document request has been seen the stored id is null, so no failure matches.
        if (data.GetProperty("requestId").GetString() != _documentRequestId || data.GetProperty("type").GetString() != "Document")
        {
            return;
        }
        string error = data.GetProperty("errorText").GetString() ?? "net::ERR_FAILED";
        // A load that another load replaced is not a failure of the page.
        if (error != "net::ERR_ABORTED" && !(data.TryGetProperty("canceled", out var canceled) && canceled.GetBoolean()))
        {
            _failure = error;
        }
    }

    private void OnFrameNavigated(ChromiumTab tab, JsonElement frame)
    {
        string id = frame.GetProperty("id").GetString() ?? "";
        string url = frame.GetProperty("url").GetString() ?? "";
        if (frame.TryGetProperty("urlFragment", out var fragment))
        {
            // The browser reports the fragment apart from the address: "/a" with "#b" becomes
            // "/a#b".
            url += fragment.GetString();
        }
        _frameUrls[id] = url;
        if (id != tab.MainFrameId)
        {
            return;
        }
        // After a failed load the frame shows the browser's own error page; the address that could
        // not be reached is reported instead. _frameUrls keeps the frame's actual address.
        CurrentUrl = frame.TryGetProperty("unreachableUrl", out var unreachable) ? unreachable.GetString() : url;
    }

    /// <summary>
    /// Asks outside the command queue, so a slow command does not delay CanGoBack. Called on the
    /// main thread, which alone changes the counter; the answer is posted back there.
    /// </summary>
    private void RefreshHistory(ChromiumTab tab, bool reset)
    {
        long request = ++_historyRequests;
        _ = Task.Run(async () =>
        {
            try
            {
                if (reset)
                {
                    // Must finish before the history is read, or the index would still count the
                    // blank page.
                    await Protocol.CallAsync(tab.Session, "Page.resetNavigationHistory", null, _timeout);
                }
                var history = await Protocol.CallAsync(tab.Session, "Page.getNavigationHistory", null, _timeout);
                bool canGoBack = history is { } h && h.GetProperty("currentIndex").GetInt32() > 0;
                MainThreadQueue.Post(() =>
                {
                    // Answers can overtake each other; the newest question counts.
                    if (tab == _liveTab && request == _historyRequests)
                    {
                        CanGoBack = canGoBack;
                    }
                });
            }
            catch (Exception e) when (e is PuppeteerException or TimeoutException or InvalidOperationException or KeyNotFoundException)
            {
                MainThreadQueue.Post(() => Log.Error($"Web view: cannot read the page history: {e.Message}"));
            }
        });
    }

    /// <summary>
    /// A request held by the Fetch domain stays held until it is answered, so both paths continue
    /// it: unchanged if it is not the pending POST, otherwise rewritten with method, body and
    /// headers.
    /// </summary>
    private void OnRequestPaused(ChromiumTab tab, JsonElement data)
    {
        string requestId = data.GetProperty("requestId").GetString() ?? "";
        var request = data.GetProperty("request");
        string url = request.GetProperty("url").GetString() ?? "";
        if (_pendingPost is not { } post || post.Url != url)
        {
            Protocol.Fire(tab.Session, "Fetch.continueRequest", new { requestId }, _timeout);
            return;
        }
        // Taken before sending, so that another request to the same address is not turned into a
        // second POST.
        _pendingPost = null;
        // The header list given here replaces the request's own.
        var headers = new List<object>();
        foreach (var header in request.GetProperty("headers").EnumerateObject())
        {
            // The request's own Content-Type is left out whatever its case, so the form type added
            // below is the only one.
            if (!header.Name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                headers.Add(new { name = header.Name, value = header.Value.GetString() ?? "" });
            }
        }
        headers.Add(new { name = "Content-Type", value = "application/x-www-form-urlencoded" });
        Protocol.Fire(tab.Session, "Fetch.continueRequest", new
        {
            requestId,
            method = "POST",
            postData = Convert.ToBase64String(Encoding.UTF8.GetBytes(post.Body)),
            headers,
        }, _timeout);
        // The interception has served its one request; later documents then load without being
        // paused.
        Protocol.Fire(tab.Session, "Fetch.disable", null, _timeout);
    }

    /// <summary>
    /// Records where a script context lives so that OnBindingCalled can name the sender. A context
    /// without a frame id still gets its origin, or an empty string.
    /// </summary>
    private void OnContextCreated(JsonElement context)
    {
        int id = context.GetProperty("id").GetInt32();
        if (context.TryGetProperty("auxData", out var aux) && aux.TryGetProperty("frameId", out var frame))
        {
            _contextFrames[id] = frame.GetString() ?? "";
        }
        _contextOrigins[id] = context.TryGetProperty("origin", out var origin) ? origin.GetString() ?? "" : "";
    }

    private void OnBindingCalled(JsonElement data)
    {
        if (data.GetProperty("name").GetString() != BindingName)
        {
            return;
        }
        string payload = data.GetProperty("payload").GetString() ?? "";
        if (payload.Length > MaxMessageLength)
        {
            Log.Error($"Web view: a page message of {payload.Length} characters refused (at most {MaxMessageLength})");
            return;
        }
        // The sender is the frame the browser ran the call in, never what the page says of itself.
        int context = data.GetProperty("executionContextId").GetInt32();
        // Context id leads to frame id and that to the frame's address. If either step is missing,
        // the context's origin stands in, and an empty string if that is unknown too.
        string sender = _contextFrames.TryGetValue(context, out var frameId) && _frameUrls.TryGetValue(frameId, out var url)
            ? url
            : _contextOrigins.GetValueOrDefault(context, "");
        MessageReceived?.Invoke(payload, sender);
    }

    /// <summary>The Fetch domain's patterns treat * and ? as wildcards and \ as their escape.</summary>
    private static string EscapePattern(string url) =>
        url.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("*", "\\*", StringComparison.Ordinal).Replace("?", "\\?", StringComparison.Ordinal);

    /// <summary>
    /// Values outside 0 to 1 are clamped, so 1.2 gives 255; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>
    /// Keeps a script's stack trace out of the log: a description usually carries the trace on the
    /// lines after the first.
    /// </summary>
    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }

    /// <summary>
    /// Runs while the class's static fields are set up, so a script missing from the assembly shows
    /// at the first use of the class and not at the first page.
    /// </summary>
    private static string ReadScript(string name)
    {
        using var stream = typeof(ChromiumWebView).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The script {name} is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
