namespace BubbleGrove.Engine.UI.Events;

/// <summary>An event without argument (a button's click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public UIEvent()
    {
    }

    public UIEvent(UIEvent source) : base(source)
    {
    }

    public void Invoke() => InvokeEach(static listener => listener());
}
