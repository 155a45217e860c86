using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Services;

/// <summary>
/// The window's full screen as the options panel sees it: the desktop installs how to read and
/// set it; where there is no window (tests, tools) it reads off and setting it only logs.
/// </summary>
public static class FullScreenSwitch
{
    private static Func<bool>? _read;
    private static Action<bool>? _write;

    static FullScreenSwitch() => GameWideState.Register(static () => (_read, _write) = (null, null));

    public static void Install(Func<bool> read, Action<bool> write)
    {
        _read = read;
        _write = write;
    }

    /// <summary>Whether the window fills the screen now (also after F11 or Alt+Enter).</summary>
    public static bool IsOn => _read?.Invoke() ?? false;

    public static void Set(bool on)
    {
        if (_write is null)
        {
            Log.Info($"Full screen {(on ? "on" : "off")} asked for, but there is no window to switch.");
            return;
        }
        _write(on);
    }
}
