namespace BubbleGrove.Engine.Input;

/// <summary>
/// The state of one button or key fed by the window system's presses and releases: every edge
/// reaches the game, one per frame in the order they came, so a press and release between two
/// frames become a press in one frame and a release in the next. With no edges pending it follows
/// the source's held state, for sources that report none.
/// </summary>
internal sealed class PressLatch
{
    private readonly Queue<bool> _pending = new();

    public bool Held { get; private set; }

    public bool Down { get; private set; }

    public bool Up { get; private set; }

    /// <summary>Whether edges wait for a later frame.</summary>
    public bool Busy => _pending.Count > 0;

    public void Enqueue(bool pressed) => _pending.Enqueue(pressed);

    /// <summary>Takes the next edge that changes the state, or the held state when none waits.</summary>
    public void Step(bool sourceHeld)
    {
        Down = false;
        Up = false;
        if (_pending.Count == 0 && sourceHeld != Held)
        {
            _pending.Enqueue(sourceHeld);
        }
        while (_pending.TryDequeue(out bool pressed))
        {
            if (pressed == Held)
            {
                continue;
            }
            Held = pressed;
            Down = pressed;
            Up = !pressed;
            return;
        }
    }

    public void Reset()
    {
        _pending.Clear();
        Held = false;
        Down = false;
        Up = false;
    }
}
