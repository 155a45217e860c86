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
    private static readonly Dictionary<KeyboardKey, WebViewKey> Keys = new()
    {
        [KeyboardKey.Backspace] = WebViewKey.Backspace,
        [KeyboardKey.Delete] = WebViewKey.Delete,
        [KeyboardKey.Enter] = WebViewKey.Enter,
        [KeyboardKey.KpEnter] = WebViewKey.Enter,
        [KeyboardKey.Tab] = WebViewKey.Tab,
        [KeyboardKey.Left] = WebViewKey.LeftArrow,
        [KeyboardKey.Right] = WebViewKey.RightArrow,
        [KeyboardKey.Up] = WebViewKey.UpArrow,
        [KeyboardKey.Down] = WebViewKey.DownArrow,
        [KeyboardKey.Home] = WebViewKey.Home,
        [KeyboardKey.End] = WebViewKey.End,
        [KeyboardKey.PageUp] = WebViewKey.PageUp,
        [KeyboardKey.PageDown] = WebViewKey.PageDown,
    };

    private readonly StringBuilder _typed = new();
    private readonly bool[] _pageButtons = new bool[3];
    private readonly bool[] _heldBeforeView = new bool[3];
    private Vector2? _lastPointer;
    private bool _escapeForPage;

    /// <summary>Sends this frame's input to <paramref name="view"/> and leaves the game only its back key.</summary>
    /// <param name="pressed">The keys pressed since the last frame, in order.</param>
    public void Forward(IWebViewSurface view, PixelRect viewport, InputSnapshot snapshot, IReadOnlyList<KeyboardKey> pressed)
    {
        Vector2 mouse = GetMousePosition();
        var page = new Vector2(mouse.X - viewport.X, mouse.Y - viewport.Y);
        bool inside = viewport.Contains(mouse.X, mouse.Y);
        if (inside && page != _lastPointer)
        {
            view.PointerMoved(page.X, page.Y);
            _lastPointer = page;
        }
        ForwardButtons(view, page, inside, snapshot);
        if (snapshot.WheelDelta != 0f && inside)
        {
            view.PointerWheel(page.X, page.Y, snapshot.WheelDelta);
        }
        ForwardText(view);
        bool escape = ForwardKeys(view, pressed);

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
        bool backForGame = !_escapeForPage;
        if (!held)
        {
            _escapeForPage = false;
        }

        snapshot.PointerInside = false;
        Array.Clear(snapshot.ButtonsHeld);
        snapshot.WheelDelta = 0f;
        snapshot.Touches.Clear();
        snapshot.Edges.RemoveAll(e => !(backForGame && e.Device == InputDevice.Key && e.Code == (int)KeyCode.Escape));
        snapshot.KeysHeld.RemoveWhere(k => !(backForGame && k == KeyCode.Escape));
    }

    /// <summary>No view is shown: the next one starts without a remembered pointer, buttons or Escape press.</summary>
    public void Reset(InputSnapshot snapshot)
    {
        _lastPointer = null;
        _escapeForPage = false;
        // A button held as a view opens (the press that opened it) belongs to the game: its release is not the page's.
        Array.Copy(snapshot.ButtonsHeld, _heldBeforeView, _heldBeforeView.Length);
        Array.Clear(_pageButtons);
    }

    /// <summary>The snapshot's presses and releases in order, then whatever its held state says besides (a source without edges).</summary>
    private void ForwardButtons(IWebViewSurface view, Vector2 page, bool inside, InputSnapshot snapshot)
    {
        foreach (var edge in snapshot.Edges)
        {
            if (edge.Device == InputDevice.Button && edge.Code is >= 0 and < 3)
            {
                SendButton(view, page, inside, edge.Code, edge.Pressed);
            }
        }
        for (int b = 0; b < _pageButtons.Length; b++)
        {
            SendButton(view, page, inside, b, snapshot.ButtonsHeld[b]);
        }
    }

    private void SendButton(IWebViewSurface view, Vector2 page, bool inside, int button, bool pressed)
    {
        if (_heldBeforeView[button])
        {
            _heldBeforeView[button] = pressed;
            return;
        }
        // A press counts over the page; a release always ends a press the page got.
        if (_pageButtons[button] == pressed || (pressed && !inside))
        {
            return;
        }
        _pageButtons[button] = pressed;
        view.PointerButton(page.X, page.Y, button, pressed);
    }

    private void ForwardText(IWebViewSurface view)
    {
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
    }

    /// <summary>Presses the editing keys in the order pressed, with the keyboard's repeats; true when Escape was pressed.</summary>
    private static bool ForwardKeys(IWebViewSurface view, IReadOnlyList<KeyboardKey> pressed)
    {
        bool escape = false;
        foreach (var key in pressed)
        {
            escape |= key == KeyboardKey.Escape;
            if (Keys.TryGetValue(key, out var pageKey))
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
        return escape;
    }
}
