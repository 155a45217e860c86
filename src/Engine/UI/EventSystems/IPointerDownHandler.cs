namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>The pointer went down over the object (or a child without its own handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
