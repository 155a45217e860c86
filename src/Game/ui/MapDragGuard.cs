using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Sits above the map's level buttons and takes the drags that begin on one. The map scrolls
/// under the finger, so without it the button would still be under the finger when it lifts and
/// open its dialog at the end of every drag; with it the event system lets the button go instead.
/// The scrolling itself is the map controller's.
/// </summary>
public sealed class MapDragGuard : Component, IDragHandler
{
    public void OnDrag(PointerEventData eventData)
    {
    }
}
