/*
 * Turns one frame's raw input into an immutable value that can be compared, stored as text and put
 * back. A recorder takes it with From after each poll and keeps it only when SameAs finds a
 * difference. Write and Read carry it through the text of a recording, and ApplyTo puts it into
 * the snapshot on replay. The text is split by spaces, then commas, then colons, so no written
 * value may contain those characters. Parsing is strict: one bad part makes the whole state null.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The raw input of one frame as a recording keeps it: pointer, its buttons, the wheel, touches and
/// held keys, and the presses and releases latched since the last frame, written as one line of
/// text that reads back to exactly the same values.
/// </summary>
public sealed record InputState(Vector2 Pointer, bool Inside, int Buttons, float Wheel, IReadOnlyList<RawTouch> Touches, IReadOnlyList<KeyCode> Keys)
{
    /// <summary>
    /// A replay holds this state until its first recorded input is due: nothing pressed, pointer at
    /// the origin and counted as inside.
    /// </summary>
    public static InputState None { get; } = new(Vector2.Zero, true, 0, 0, [], []);

    /// <summary>Presses and releases of this frame only, in order.</summary>
    public IReadOnlyList<InputEdge> Edges { get; init; } = [];

    public static InputState From(InputSnapshot s)
    {
        int buttons = 0;
        for (int b = 0; b < s.ButtonsHeld.Length; b++)
        {
            // One bit per button: buttons 0 and 2 held give 1 + 4 = 5.
            buttons |= s.ButtonsHeld[b] ? 1 << b : 0;
        }
        // The lists are copied because ApplyTo clears and refills a snapshot's collections in
        // place. Held keys come from a set, so they are sorted to make the same keys give the same
        // sequence, which SameAs and the written text depend on.
        return new InputState(s.PointerPosition, s.PointerInside, buttons, s.WheelDelta, [.. s.Touches], [.. s.KeysHeld.Order()])
        {
            Edges = [.. s.Edges],
        };
    }

    /// <summary>
    /// Overwrites the snapshot's collections rather than adding to them, so nothing held in an
    /// earlier frame lingers. Buttons unpacks by bit: 5 sets buttons 0 and 2 and releases the
    /// others.
    /// </summary>
    public void ApplyTo(InputSnapshot s)
    {
        s.PointerPosition = Pointer;
        s.PointerInside = Inside;
        for (int b = 0; b < s.ButtonsHeld.Length; b++)
        {
            s.ButtonsHeld[b] = (Buttons & (1 << b)) != 0;
        }
        s.WheelDelta = Wheel;
        s.Touches.Clear();
        s.Touches.AddRange(Touches);
        s.KeysHeld.Clear();
        s.KeysHeld.UnionWith(Keys);
        s.Edges.Clear();
        s.Edges.AddRange(Edges);
    }

    /// <summary>
    /// The equality a record generates would compare these lists by reference, so two captures of
    /// the same input would differ; the lists are compared item by item instead.
    /// </summary>
    public bool SameAs(InputState other) =>
        Pointer == other.Pointer && Inside == other.Inside && Buttons == other.Buttons && Wheel == other.Wheel
        && Touches.SequenceEqual(other.Touches) && Keys.SequenceEqual(other.Keys) && Edges.SequenceEqual(other.Edges);

    /// <summary>
    /// "x y inside buttons wheel touches keys" (seven fields): touches as id:x:y joined by commas, keys by
    /// name; "-" for none. A frame with presses or releases adds an eighth field: "b0+" (button 0 pressed),
    /// "kEscape-" (key released), "t1+:x:y" (finger 1 down at x, y), joined by commas.
    /// </summary>
    public string Write()
    {
        var text = new StringBuilder();
        text.Append(F(Pointer.X)).Append(' ').Append(F(Pointer.Y)).Append(' ').Append(Inside ? '1' : '0').Append(' ')
            .Append(Buttons.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(F(Wheel)).Append(' ');
        text.Append(Touches.Count == 0 ? "-" : string.Join(',', Touches.Select(t => $"{t.FingerId.ToString(CultureInfo.InvariantCulture)}:{F(t.Position.X)}:{F(t.Position.Y)}")));
        text.Append(' ').Append(Keys.Count == 0 ? "-" : string.Join(',', Keys));
        // Left out when empty, so the number of fields alone tells Read whether edges follow.
        if (Edges.Count > 0)
        {
            text.Append(' ').Append(string.Join(',', Edges.Select(WriteEdge)));
        }
        return text.ToString();
    }

    /// <summary>The state written in <paramref name="fields"/> (the seven or eight fields of <see cref="Write"/>), or null when they are malformed.</summary>
    public static InputState? Read(ReadOnlySpan<string> fields)
    {
        // NumberStyles.None refuses a sign, so together with the upper limit the mask stays within
        // 0 to 7, the bits of three buttons.
        if (fields.Length is not (7 or 8)
            || !TryF(fields[0], out float x) || !TryF(fields[1], out float y)
            || fields[2] is not ("0" or "1")
            || !int.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out int buttons) || buttons > 7
            || !TryF(fields[4], out float wheel))
        {
            return null;
        }
        var touches = new List<RawTouch>();
        if (fields[5] != "-")
        {
            foreach (string t in fields[5].Split(','))
            {
                string[] p = t.Split(':');
                if (p.Length != 3 || !int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || !TryF(p[1], out float tx) || !TryF(p[2], out float ty))
                {
                    return null;
                }
                touches.Add(new RawTouch(id, new Vector2(tx, ty)));
            }
        }
        var edges = new List<InputEdge>();
        if (fields.Length == 8)
        {
            foreach (string e in fields[7].Split(','))
            {
                if (ReadEdge(e) is not { } edge)
                {
                    return null;
                }
                edges.Add(edge);
            }
        }
        // An empty key list is valid and passes this test; only null, a malformed key field, fails
        // the whole state.
        return ReadKeys(fields[6]) is { } keys ? new InputState(new Vector2(x, y), fields[2] == "1", buttons, wheel, touches, keys) { Edges = edges } : null;
    }

    /// <summary>
    /// Only a touch writes its position; button and key edges keep just code and direction.
    /// </summary>
    private static string WriteEdge(InputEdge e)
    {
        char sign = e.Pressed ? '+' : '-';
        return e.Device switch
        {
            InputDevice.Button => $"b{e.Code.ToString(CultureInfo.InvariantCulture)}{sign}",
            InputDevice.Key => $"k{(KeyCode)e.Code}{sign}",
            _ => $"t{e.Code.ToString(CultureInfo.InvariantCulture)}{sign}:{F(e.Position.X)}:{F(e.Position.Y)}",
        };
    }

    private static InputEdge? ReadEdge(string text)
    {
        if (text.Length < 3)
        {
            return null;
        }
        // For "t1+:3:4" the head is "1+" and the other parts are "3" and "4". The sign is taken
        // from the head's end, so a negative finger id still reads: "-1+" gives code "-1",
        // pressed.
        string[] parts = text[1..].Split(':');
        string head = parts[0];
        if (head.Length < 2 || head[^1] is not ('+' or '-'))
        {
            return null;
        }
        bool pressed = head[^1] == '+';
        string code = head[..^1];
        switch (text[0])
        {
            case 'b' when parts.Length == 1 && int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int button) && button < 3:
                return new InputEdge(InputDevice.Button, button, pressed);
            // The list pattern demands exactly one key, which also turns away "-", read by
            // ReadKeys as no keys.
            case 'k' when parts.Length == 1 && ReadKeys(code) is [var key]:
                return new InputEdge(InputDevice.Key, (int)key, pressed);
            case 't' when parts.Length == 3 && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int finger)
                && TryF(parts[1], out float x) && TryF(parts[2], out float y):
                return new InputEdge(InputDevice.Touch, finger, pressed, new Vector2(x, y));
            default:
                return null;
        }
    }

    private static IReadOnlyList<KeyCode>? ReadKeys(string field)
    {
        if (field == "-")
        {
            return [];
        }
        var keys = new List<KeyCode>();
        foreach (string name in field.Split(','))
        {
            // Enum.TryParse also accepts numbers, so a name starting with a digit is refused even
            // when its value is defined. An empty name fails the first test, before name[0] is
            // read.
            if (!Enum.TryParse(name, out KeyCode key) || !Enum.IsDefined(key) || char.IsDigit(name[0]))
            {
                return null;
            }
            keys.Add(key);
        }
        return keys;
    }

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Refuses NaN and infinities, including the infinity that a number too large for a float
    /// parses to.
    /// </summary>
    private static bool TryF(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
