namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>The pressed pointer moved past the drag threshold; this object is the nearest drag handler.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
