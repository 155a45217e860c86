using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Raylib.Audio;
using BubbleGrove.Engine.Raylib.Input;
using BubbleGrove.Engine.Raylib.Rendering;
using BubbleGrove.Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>
/// The desktop window: a resizable window whose game viewport keeps the game's aspect,
/// letterboxed over a grove-green backdrop, paced at a fixed frame rate. F11 or Alt+Enter
/// toggles full screen, F12 saves a screenshot into the settings' folder.
/// </summary>
public sealed class RaylibHost : IGameHost
{
    // raylib keeps one window per process.
    private static int _open;

    private readonly RaylibHostSettings _settings;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly RaylibInput _input;
    private readonly FramePacer _pacer;
    private readonly StepAccumulator _steps = new();
    private double _stepsAskedAt = double.NaN;
    private PixelRect _viewport;
    private WindowPlacement _windowed;
    private bool _closeRequested;
    private bool _disposed;
    private bool _inBackground;

    /// <exception cref="DisplayUnavailableException">No window can be opened on this machine.</exception>
    public RaylibHost(RaylibHostSettings settings)
    {
        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            throw new InvalidOperationException("A game window is already open in this process.");
        }

        RaylibLog.Install();
        // The sound device opens beside the window: neither needs the other, and each takes a while.
        var openingAudio = Task.Run(() => new RaylibAudio());
        X11Connection? display = null;
        try
        {
            display = X11Display.Open();
            var (width, height) = (settings.WindowWidth, settings.WindowHeight);
            if (display is not null)
            {
                // A window larger than the screen cannot be seen whole and costs its size in every frame.
                var screen = X11Display.ScreenSize(display);
                (width, height) = (Math.Min(width, screen.Width), Math.Min(height, screen.Height));
                if ((width, height) != (settings.WindowWidth, settings.WindowHeight))
                {
                    Log.Info($"The window size {settings.WindowWidth}x{settings.WindowHeight} is larger than the screen ({screen.Width}x{screen.Height}); the window opens at {width}x{height}.");
                }
            }
            SetConfigFlags(ConfigFlags.ResizableWindow);
            RaylibLog.OpeningWindow = true;
            InitWindow(width, height, settings.Title);
            RaylibLog.OpeningWindow = false;
            if (!IsWindowReady())
            {
                throw new DisplayUnavailableException("BubbleGrove cannot open a window: the display offers no OpenGL 3.3 context.");
            }
        }
        catch
        {
            display?.Dispose();
            openingAudio.Result.Dispose();
            Volatile.Write(ref _open, 0);
            throw;
        }

        _settings = settings;
        SetWindowMinSize(settings.AspectWidth / 8, settings.AspectHeight / 8);
        if (settings.WindowPosition is { } position)
        {
            // A place kept from a larger or another screen still leaves the window's corner on this one.
            int monitor = GetCurrentMonitor();
            SetWindowPosition(Math.Clamp(position.X, 0, Math.Max(0, GetMonitorWidth(monitor) - 64)), Math.Clamp(position.Y, 0, Math.Max(0, GetMonitorHeight(monitor) - 64)));
        }
        NoteWindowedPlacement();
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key.
        if (settings.Fullscreen)
        {
            ToggleBorderlessWindowed();
        }

        _viewport = FitViewport();
        _renderer = new RaylibRenderer(_viewport.Width, _viewport.Height);
        // The check's connection goes on as the raw button events' own: one connection fewer to open.
        _input = new RaylibInput(() => _viewport, display);
        _audio = openingAudio.Result;
        _pacer = new FramePacer(1.0 / settings.FramesPerSecond);
        _inBackground = IsInBackground();
    }

    /// <summary>The window went to the background (minimised, or lost the focus: true) or came back (false).</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>Files dropped on the window, by their paths.</summary>
    public event Action<IReadOnlyList<string>>? FilesDropped;

    public IRenderer Renderer => _renderer;

    public IAudioOutput Audio => _audio;

    public IInputSource Input => _input;

    public (int Width, int Height) ViewportSize => (_viewport.Width, _viewport.Height);

    /// <summary>Where the viewport sits in the window, in window pixels.</summary>
    public PixelRect Viewport => _viewport;

    public bool CloseRequested => _closeRequested || WindowShouldClose();

    /// <summary>The steps the real time since the last picture asks for: a slow frame is made up in game time, not lost.</summary>
    public int StepsDue()
    {
        double now = GetTime();
        double elapsed = double.IsNaN(_stepsAskedAt) ? Time.FrameDuration : now - _stepsAskedAt;
        _stepsAskedAt = now;
        return _steps.Advance(elapsed);
    }

    public void EndFrame()
    {
        _renderer.Present(_viewport, GetScreenWidth(), GetScreenHeight(), _settings.BackdropTop, _settings.BackdropBottom);
        double wait = _pacer.WaitFrom(GetTime());
        if (wait > 0)
        {
            WaitTime(wait);
        }

        _input.BeforeWindowPoll();
        PollInputEvents();
        HandleWindowKeys();
        NoteWindowedPlacement();
        ReportWindowEvents();
        var fitted = FitViewport();
        if (fitted != _viewport)
        {
            _viewport = fitted;
            _renderer.Resize(fitted.Width, fitted.Height);
        }
    }

    public bool SaveScreenshot(string path)
    {
        byte[]? png = _renderer.EncodeLastFrame();
        if (png is null)
        {
            Log.Error($"No frame has been drawn yet; screenshot {path} not written.");
            return false;
        }

        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            string temporary = full + ".tmp";
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, full, overwrite: true);
            Log.Info($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write screenshot {path}: {e.Message}");
            return false;
        }
    }

    public void RequestClose() => _closeRequested = true;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _input.Dispose();
        _audio.Dispose();
        _renderer.Dispose();
        CloseWindow();
        Volatile.Write(ref _open, 0);
    }

    private void HandleWindowKeys()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleBorderlessWindowed();
        }

        if (IsKeyPressed(KeyboardKey.F12))
        {
            SaveScreenshot(Path.Combine(_settings.ScreenshotFolder, $"BubbleGrove-{WallClock.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
    }

    /// <summary>Whether the window fills the screen (borderless); setting it switches at once, as F11 does.</summary>
    public bool Fullscreen
    {
        get => IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != Fullscreen)
            {
                NoteWindowedPlacement();
                ToggleBorderlessWindowed();
            }
        }
    }

    /// <summary>The window as it stands outside full screen (kept while in full screen), and whether it is in full screen now.</summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = Fullscreen };

    private void NoteWindowedPlacement()
    {
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            var at = GetWindowPosition();
            _windowed = new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false);
        }
    }

    private void ReportWindowEvents()
    {
        if (IsFileDropped())
        {
            FilesDropped?.Invoke(GetDroppedFiles());
        }
        bool background = IsInBackground();
        if (background != _inBackground)
        {
            _inBackground = background;
            BackgroundChanged?.Invoke(background);
        }
    }

    private static bool IsInBackground() => IsWindowMinimized() || !IsWindowFocused();

    private PixelRect FitViewport() =>
        Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), _settings.AspectWidth, _settings.AspectHeight);
}
