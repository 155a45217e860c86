using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// Reads mouse, wheel, touches and keys, with positions in viewport pixels, y up. While a web view
/// is shown (and no canvas is drawn over it) its page gets them instead.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly Func<PixelRect> _viewport;
    private readonly WebViewInput _webView = new();

    internal RaylibInput(Func<PixelRect> viewport)
    {
        _viewport = viewport;
    }

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.Clear();
        PixelRect viewport = _viewport();
        Vector2 mouse = GetMousePosition();
        snapshot.PointerPosition = ToViewport(mouse, viewport);
        snapshot.PointerInside = IsCursorOnScreen() && viewport.Contains(mouse.X, mouse.Y);
        for (int b = 0; b < Buttons.Length; b++)
        {
            snapshot.ButtonsHeld[b] = IsMouseButtonDown(Buttons[b]);
        }

        snapshot.WheelDelta = GetMouseWheelMove();
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            snapshot.Touches.Add(new RawTouch(GetTouchPointId(i), ToViewport(GetTouchPosition(i), viewport)));
        }

        snapshot.KeysHeld.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (IsKeyDown(key))
            {
                snapshot.KeysHeld.Add(code);
            }
        }

        if (WebViewSurfaces.Shown is { } view && !WebViewSurfaces.CoveredByOverlay)
        {
            _webView.Forward(view, viewport, snapshot);
        }
        else
        {
            _webView.Reset();
        }
    }

    /// <summary>A window position (top-left origin, y down) as viewport pixels with the origin bottom-left, y up.</summary>
    internal static Vector2 ToViewport(Vector2 window, PixelRect viewport) =>
        new(window.X - viewport.X, viewport.Y + viewport.Height - window.Y);
}
