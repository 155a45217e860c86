using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// The game's keys with every press since the last frame: raylib queues each key pressed during its
/// poll, so a tap shorter than a frame shows as a press although the key is up again. With the held
/// state before and after, the presses give the whole sequence of edges.
/// </summary>
internal sealed class KeyLatchReader
{
    private readonly Dictionary<KeyboardKey, KeyCode> _codes = KeyMap.Pairs.ToDictionary(p => p.Key, p => p.Code);
    private readonly Dictionary<KeyCode, int> _presses = new();
    private readonly HashSet<KeyCode> _wasHeld = new();
    private readonly List<KeyboardKey> _pressed = new();

    /// <summary>Every key pressed since the last frame, the game's or not, in the order pressed (a shown web view types them).</summary>
    public IReadOnlyList<KeyboardKey> Pressed => _pressed;

    public void Read(InputSnapshot snapshot)
    {
        _presses.Clear();
        _pressed.Clear();
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            _pressed.Add((KeyboardKey)key);
            if (_codes.TryGetValue((KeyboardKey)key, out var code))
            {
                _presses[code] = _presses.GetValueOrDefault(code) + 1;
            }
        }
        snapshot.KeysHeld.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (IsKeyDown(key))
            {
                snapshot.KeysHeld.Add(code);
            }
            AddEdges(snapshot.Edges, code, _wasHeld.Contains(code), _presses.GetValueOrDefault(code), snapshot.KeysHeld.Contains(code));
        }
        _wasHeld.Clear();
        _wasHeld.UnionWith(snapshot.KeysHeld);
    }

    /// <summary>
    /// The edges of a key that was <paramref name="before"/> held, pressed <paramref name="presses"/>
    /// times and is <paramref name="after"/> held now: every press but the last is released again.
    /// </summary>
    internal static void AddEdges(List<InputEdge> edges, KeyCode code, bool before, int presses, bool after)
    {
        if (presses == 0)
        {
            if (before != after)
            {
                edges.Add(new InputEdge(InputDevice.Key, (int)code, after));
            }
            return;
        }
        if (before)
        {
            edges.Add(new InputEdge(InputDevice.Key, (int)code, false));
        }
        for (int i = 1; i <= presses; i++)
        {
            edges.Add(new InputEdge(InputDevice.Key, (int)code, true));
            if (i < presses || !after)
            {
                edges.Add(new InputEdge(InputDevice.Key, (int)code, false));
            }
        }
    }
}
