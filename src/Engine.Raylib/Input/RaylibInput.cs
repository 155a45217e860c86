using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// Reads mouse, wheel, touches, keys and the gamepad, with positions in viewport pixels, y up, and latches every
/// press and release between frames: buttons from the X server's raw events, keys from raylib's
/// queue of keys pressed in the frame. Where raw events are missing it falls back to the held state.
/// While a web view is shown (and no canvas is drawn over it) its page gets them instead.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly Func<PixelRect> _viewport;
    private readonly X11RawButtons? _raw;
    private readonly List<X11RawButtons.ButtonEdge> _rawEdges = new();
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly KeyLatchReader _keys = new();
    private readonly GamepadReader _gamepad = new();
    private bool _windowPolled;
    private readonly WebViewInput _webView = new();

    /// <param name="connection">An open connection to the display for the raw button events, taken over; without one they open their own.</param>
    internal RaylibInput(Func<PixelRect> viewport, X11Connection? connection = null)
    {
        _viewport = viewport;
        _raw = X11RawButtons.TryOpen(connection);
    }

    /// <summary>
    /// Takes the raw button events that came so far; called just before the window's own poll, so
    /// that the pointer position the window then reports is no older than these events.
    /// </summary>
    internal void BeforeWindowPoll()
    {
        _raw?.Drain(_rawEdges);
        _windowPolled = true;
    }

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.Clear();
        PixelRect viewport = _viewport();
        Vector2 mouse = GetMousePosition();
        snapshot.PointerPosition = ToViewport(mouse, viewport);
        snapshot.PointerInside = IsCursorOnScreen() && viewport.Contains(mouse.X, mouse.Y);
        if (_raw is null)
        {
            for (int b = 0; b < Buttons.Length; b++)
            {
                snapshot.ButtonsHeld[b] = IsMouseButtonDown(Buttons[b]);
            }
        }
        else
        {
            LatchButtons(snapshot);
        }

        // Several simulation steps may run on one window poll: only the first takes its wheel turn.
        snapshot.WheelDelta = _windowPolled ? GetMouseWheelMove() : 0;
        _windowPolled = false;
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            snapshot.Touches.Add(new RawTouch(GetTouchPointId(i), ToViewport(GetTouchPosition(i), viewport)));
        }

        _keys.Read(snapshot);
        _gamepad.Read(snapshot);

        if (WebViewSurfaces.Shown is { } view && !WebViewSurfaces.PointerOverOverlay(snapshot.PointerPosition))
        {
            _webView.Forward(view, viewport, snapshot, _keys.Pressed);
        }
        else
        {
            _webView.Reset(snapshot);
        }
    }

    /// <summary>A press counts over the game's view; a release always ends a press it counted.</summary>
    private void LatchButtons(InputSnapshot snapshot)
    {
        foreach (var edge in _rawEdges)
        {
            if (edge.Pressed == _buttonsHeld[edge.Button] || (edge.Pressed && !snapshot.PointerInside))
            {
                continue;
            }
            _buttonsHeld[edge.Button] = edge.Pressed;
            snapshot.Edges.Add(new InputEdge(InputDevice.Button, edge.Button, edge.Pressed));
        }
        _rawEdges.Clear();
        Array.Copy(_buttonsHeld, snapshot.ButtonsHeld, _buttonsHeld.Length);
    }

    public void Dispose() => _raw?.Dispose();

    /// <summary>A window position (top-left origin, y down) as viewport pixels with the origin bottom-left, y up.</summary>
    internal static Vector2 ToViewport(Vector2 window, PixelRect viewport) =>
        new(window.X - viewport.X, viewport.Y + viewport.Height - window.Y);
}
