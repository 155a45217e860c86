using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Events;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>Raises <see cref="onClick"/> when clicked with the left button or a finger while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && IsInteractable())
        {
            onClick.Invoke();
        }
    }

    /// <summary>A copy gets listeners of its own, starting as the template's.</summary>
    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onClick = new UIEvent(onClick);
    }
}
