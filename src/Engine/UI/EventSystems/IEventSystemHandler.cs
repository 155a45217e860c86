namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>Marks the interfaces through which the event system reaches components.</summary>
public interface IEventSystemHandler
{
}
