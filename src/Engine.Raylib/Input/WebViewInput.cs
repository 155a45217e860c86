using System.Numerics;
using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// While a web view is shown, the pointer, the wheel, typed text and the editing keys go to the
/// page instead of the game. Escape is the view's back button: it goes back in the page's history
/// when it can, otherwise it stays the game's back key.
/// </summary>
internal sealed class WebViewInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly (KeyboardKey Key, WebViewKey PageKey)[] Keys =
    [
        (KeyboardKey.Backspace, WebViewKey.Backspace),
        (KeyboardKey.Delete, WebViewKey.Delete),
        (KeyboardKey.Enter, WebViewKey.Enter),
        (KeyboardKey.KpEnter, WebViewKey.Enter),
        (KeyboardKey.Tab, WebViewKey.Tab),
        (KeyboardKey.Left, WebViewKey.LeftArrow),
        (KeyboardKey.Right, WebViewKey.RightArrow),
        (KeyboardKey.Up, WebViewKey.UpArrow),
        (KeyboardKey.Down, WebViewKey.DownArrow),
        (KeyboardKey.Home, WebViewKey.Home),
        (KeyboardKey.End, WebViewKey.End),
        (KeyboardKey.PageUp, WebViewKey.PageUp),
        (KeyboardKey.PageDown, WebViewKey.PageDown),
    ];

    private readonly StringBuilder _typed = new();
    private Vector2? _lastPointer;
    private bool _escapeForPage;

    /// <summary>Sends this frame's input to <paramref name="view"/> and leaves the game only its back key.</summary>
    public void Forward(IWebViewSurface view, PixelRect viewport, InputSnapshot snapshot)
    {
        Vector2 mouse = GetMousePosition();
        var page = new Vector2(mouse.X - viewport.X, mouse.Y - viewport.Y);
        if (viewport.Contains(mouse.X, mouse.Y) && page != _lastPointer)
        {
            view.PointerMoved(page.X, page.Y);
            _lastPointer = page;
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (IsMouseButtonPressed(Buttons[b]) && viewport.Contains(mouse.X, mouse.Y))
            {
                view.PointerButton(page.X, page.Y, b, pressed: true);
            }
            else if (IsMouseButtonReleased(Buttons[b]))
            {
                view.PointerButton(page.X, page.Y, b, pressed: false);
            }
        }
        float wheel = GetMouseWheelMove();
        if (wheel != 0f && viewport.Contains(mouse.X, mouse.Y))
        {
            view.PointerWheel(page.X, page.Y, wheel);
        }

        _typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c >= 0x20 && c != 0x7F && Rune.IsValid(c))
            {
                _typed.Append(new Rune(c).ToString());
            }
        }
        if (_typed.Length > 0)
        {
            view.InsertText(_typed.ToString());
        }
        // The queue of pressed keys keeps a press that was released again within the frame.
        bool escape = false;
        for (var pressed = (KeyboardKey)GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)GetKeyPressed())
        {
            escape |= pressed == KeyboardKey.Escape;
            if (PageKey(pressed) is { } pageKey)
            {
                view.PressKey(pageKey);
            }
        }
        foreach (var (key, pageKey) in Keys)
        {
            if (IsKeyPressedRepeat(key))
            {
                view.PressKey(pageKey);
            }
        }

        // A press the page took stays the page's until the key is up again.
        bool held = snapshot.KeysHeld.Contains(KeyCode.Escape);
        if (escape)
        {
            _escapeForPage = view.CanGoBack;
            if (_escapeForPage)
            {
                view.GoBack();
            }
        }
        else if (!held)
        {
            _escapeForPage = false;
        }
        bool backForGame = held && !_escapeForPage;

        snapshot.Clear();
        snapshot.PointerInside = false;
        Array.Clear(snapshot.ButtonsHeld);
        snapshot.KeysHeld.Clear();
        if (backForGame)
        {
            snapshot.KeysHeld.Add(KeyCode.Escape);
        }
    }

    private static WebViewKey? PageKey(KeyboardKey key)
    {
        foreach (var (k, pageKey) in Keys)
        {
            if (k == key)
            {
                return pageKey;
            }
        }
        return null;
    }

    /// <summary>No view is shown: the next one starts without a remembered pointer or Escape press.</summary>
    public void Reset()
    {
        _lastPointer = null;
        _escapeForPage = false;
    }
}
