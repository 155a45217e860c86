namespace BubbleGrove.Engine.UI.Events;

/// <summary>An event with one argument (a toggle's new state).</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public UIEvent()
    {
    }

    public UIEvent(UIEvent<T> source) : base(source)
    {
    }

    public void Invoke(T value) => InvokeEach(listener => listener(value));
}
