using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>Writes every pointer event its object receives to a shared list, as "name:event".</summary>
internal class PointerLog : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Events { get; set; } = new();

    public PointerEventData? Last { get; private set; }

    /// <summary>The object that took the press, as the last click saw it.</summary>
    public GameObject? PressedAtClick { get; private set; }

    /// <summary>The raycast target the press landed on, as the last click saw it.</summary>
    public GameObject? PressTargetAtClick { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        PressedAtClick = eventData.pointerPress;
        PressTargetAtClick = eventData.pointerPressRaycast.gameObject;
        Add("click", eventData);
    }

    public void OnPointerEnter(PointerEventData eventData) => Add("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Add("exit", eventData);

    protected void Add(string what, PointerEventData eventData)
    {
        Last = eventData;
        Events.Add($"{name}:{what}");
    }
}
