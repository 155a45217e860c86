using System.Numerics;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>A pointer log that also takes drags.</summary>
internal sealed class DragLog : PointerLog, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Add("begindrag", eventData);

    /// <summary>The movement each drag event reported.</summary>
    public List<Vector2> DragDeltas { get; } = new();

    public void OnDrag(PointerEventData eventData)
    {
        DragDeltas.Add(eventData.delta);
        Add("drag", eventData);
    }

    public void OnEndDrag(PointerEventData eventData) => Add("enddrag", eventData);
}
