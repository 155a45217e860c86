using System.Diagnostics;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Logging;
using PuppeteerSharp;

namespace BubbleGrove.Engine.Chromium;

/// <summary>
/// The game's one headless browser, shared by its web views. It starts on first use or when asked
/// to start in the background, starts again after it died, and is ended with all its processes
/// when disposed, when the process exits and on SIGINT, SIGTERM or SIGHUP.
/// </summary>
public sealed class ChromiumBrowser : IDisposable
{
    private readonly object _gate = new();
    private readonly PosixSignalRegistration[] _signals;
    private Task<IBrowser>? _starting;
    private ChromiumProcess? _process;
    private IBrowser? _browser;
    private bool _disposed;

    public ChromiumBrowser(ChromiumOptions options)
    {
        Options = options;
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        _signals = OperatingSystem.IsWindows()
            ? []
            : [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, _ => Dispose()))];
    }

    public ChromiumOptions Options { get; }

    /// <summary>The id of the running browser process (the leader of its process group), or null while none runs.</summary>
    public int? ProcessId
    {
        get
        {
            lock (_gate)
            {
                return _process?.Id;
            }
        }
    }

    /// <summary>Starts the browser on a worker thread, unless it runs or starts already; returns at once.</summary>
    public void StartInBackground() =>
        _ = GetAsync().ContinueWith(
            t => Log.Error($"Web view: the browser did not start: {t.Exception?.GetBaseException().Message}"),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);

    /// <summary>The connected browser, started if none runs.</summary>
    internal Task<IBrowser> GetAsync()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_starting is null || _starting.IsFaulted || _starting.IsCanceled)
            {
                _starting = Task.Run(LaunchAsync);
            }
            return _starting;
        }
    }

    public void Dispose()
    {
        IBrowser? browser;
        ChromiumProcess? process;
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            browser = _browser;
            process = _process;
            _browser = null;
            _process = null;
        }
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }
        // Disconnect before the browser goes: killing it first lets the library's own clean-up of the
        // closed connection run on its thread while Disconnect walks the same list, and that throws.
        try
        {
            browser?.Disconnect();
        }
        catch (Exception e) when (e is InvalidOperationException or PuppeteerException)
        {
            Log.Error($"Web view: the browser connection did not close cleanly: {e.Message}");
        }
        process?.Dispose();
    }

    private async Task<IBrowser> LaunchAsync()
    {
        var watch = Stopwatch.StartNew();
        ChromiumProcess? started = null;
        ChromiumProcess process;
        IBrowser browser;
        try
        {
            (process, string endpoint) = await ChromiumProcess.StartAsync(Options, p => OnProcessStarted(started = p), CancellationToken.None);
            browser = await Puppeteer.ConnectAsync(new ConnectOptions
            {
                BrowserWSEndpoint = endpoint,
                DefaultViewport = null,
                ProtocolTimeout = (int)Options.CallTimeout.TotalMilliseconds,
            }).WaitAsync(Options.LaunchTimeout);
        }
        catch
        {
            lock (_gate)
            {
                if (_process == started)
                {
                    _process = null;
                }
            }
            started?.Dispose();
            throw;
        }

        lock (_gate)
        {
            if (_disposed)
            {
                process.Dispose();
                throw new ObjectDisposedException(nameof(ChromiumBrowser));
            }
            _browser = browser;
        }
        browser.Disconnected += (_, _) => OnDisconnected(browser);
        Log.Info($"Web view: browser started in {watch.ElapsedMilliseconds} ms ({Options.ExecutablePath})");
        return browser;
    }

    private void OnProcessStarted(ChromiumProcess process)
    {
        bool disposed;
        lock (_gate)
        {
            disposed = _disposed;
            if (!disposed)
            {
                _process = process;
            }
        }
        if (disposed)
        {
            process.Dispose();
        }
    }

    private void OnDisconnected(IBrowser browser)
    {
        ChromiumProcess? process;
        lock (_gate)
        {
            if (_disposed || _browser != browser)
            {
                return;
            }
            process = _process;
            _browser = null;
            _process = null;
            _starting = null;
        }
        Log.Error("Web view: the browser closed unexpectedly; starting it again");
        // Whatever the dead browser left (helpers, renderers) goes with its group.
        process?.Dispose();
        StartInBackground();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();
}
