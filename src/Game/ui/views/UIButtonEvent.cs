using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// Turns clicks, presses and releases with the left button (or a finger) on its element into
/// callbacks that carry the element and one sender value shared by the three. The click sound is
/// kept for the panels that set it; nothing is played here.
/// </summary>
public sealed class UIButtonEvent : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public OnClickEvent? Callback;
    public OnPressEvent? PressDownCallback;
    public OnPressEvent? PressUpCallback;
    public object? SenderParam;
    public AudioClip? ClickSound;
    public bool IsNeedSound = true;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            Callback?.Invoke(gameObject, SenderParam);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            PressDownCallback?.Invoke(gameObject, SenderParam);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            PressUpCallback?.Invoke(gameObject, SenderParam);
        }
    }
}
