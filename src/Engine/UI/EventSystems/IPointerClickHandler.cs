namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>The pointer went down and up over this object without starting a drag elsewhere.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
