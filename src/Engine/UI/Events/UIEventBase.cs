using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.UI.Events;

/// <summary>
/// A list of listeners that UI controls call. Unlike a .NET event it can be listed and copied, so
/// a template's control hands its copy listeners of its own.
/// </summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    protected UIEventBase()
    {
    }

    /// <summary>A new event with the same listeners as <paramref name="source"/>; the two change independently from then on.</summary>
    protected UIEventBase(UIEventBase<TListener> source)
    {
        _listeners.AddRange(source._listeners);
    }

    public IReadOnlyList<TListener> listeners => _listeners;

    public int listenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of the listener (same method on the same target).</summary>
    public void RemoveListener(TListener listener) => _listeners.RemoveAll(l => l.Equals(listener));

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners registered when the call began; a failing listener is logged and the rest still run.</summary>
    protected void InvokeEach(Action<TListener> call)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                Log.Error($"UI event listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e}");
            }
        }
    }
}
