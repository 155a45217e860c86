using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// Tells which way a pointer slid over its element. A release left of the press point is a slide
/// to the left, right of it a slide to the right, exactly on it a click; while dragging it reports
/// each movement and the side the pointer is on. The event system drives
/// <see cref="OnPress"/> and <see cref="OnDrag"/> through its pointer handlers.
/// </summary>
public sealed class UISlideEvent : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public OnSlideEvent? SlideStart;
    public OnSlideEvent? Click;
    public OnSlideEvent? SlideLeftOver;
    public OnSlideEvent? SlideRightOver;
    public OnSlidingEvent? Sliding;
    public OnSlidingEvent? SlidingLeft;
    public OnSlidingEvent? SlidingRight;
    public object? SenderParam;

    /// <summary>Where the pointer was pressed (screen pixels).</summary>
    public Vector3 m_startMousePos;

    /// <summary>The pointer's current screen position, as the input layer last reported it.</summary>
    public Vector2 pointerPosition { get; set; }

    public void OnPress(bool isDown)
    {
        if (isDown)
        {
            m_startMousePos = new Vector3(pointerPosition, 0);
            SlideStart?.Invoke(gameObject, SenderParam);
            return;
        }
        if (pointerPosition.X < m_startMousePos.X)
        {
            SlideLeftOver?.Invoke(gameObject, SenderParam);
        }
        else if (pointerPosition.X > m_startMousePos.X)
        {
            SlideRightOver?.Invoke(gameObject, SenderParam);
        }
        else
        {
            Click?.Invoke(gameObject, SenderParam);
        }
    }

    public void OnDrag(Vector2 delta)
    {
        Sliding?.Invoke(gameObject, delta, SenderParam);
        if (pointerPosition.X < m_startMousePos.X)
        {
            SlidingLeft?.Invoke(gameObject, delta, SenderParam);
        }
        else
        {
            SlidingRight?.Invoke(gameObject, delta, SenderParam);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Report(eventData, () => OnPress(true));

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Report(eventData, () => OnPress(false));

    void IDragHandler.OnDrag(PointerEventData eventData) => Report(eventData, () => OnDrag(eventData.delta));

    private void Report(PointerEventData eventData, Action step)
    {
        if (eventData.button != InputButton.Left)
        {
            return;
        }
        pointerPosition = eventData.position;
        step();
    }
}
